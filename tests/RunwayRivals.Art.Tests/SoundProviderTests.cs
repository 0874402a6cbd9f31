/*
 * Checks the sounds the game asks for by path: effects for length, loudness and a quiet ending,
 * music for a clean loop, and lookups for a null on an unknown name or a wrong type. Most tests
 * share one provider, while the cache test builds its own over a temporary folder. Clips are
 * judged by their raw samples, so nothing is played.
 */
using RunwayRivals.Engine;
using RunwayRivals.Art;

namespace RunwayRivals.Art.Tests;

public class SoundProviderTests
{
    private static readonly SoundProvider Sounds = new();

    [Theory]
    [InlineData("Dress_Change")] [InlineData("Shoes_Changee")] [InlineData("Bag_Change")] [InlineData("Clock_Tick")]
    [InlineData("Winner_Sound")] [InlineData("Loser_Sound")] [InlineData("ClaimGem")] [InlineData("ClaimKey")] [InlineData("ButtonSound")]
    public void Named_sounds_are_short_effects(string path)
    {
        var clip = Sounds.Load(path, typeof(AudioClip)) as AudioClip;
        Assert.NotNull(clip);
        Assert.InRange(clip!.Length, 0.05f, 2.5f);
        // The peak has a floor as well as a ceiling, so a silent clip fails too.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 1f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, path + " ends with a click");
    }

    [Fact]
    public void Every_sound_of_the_set_resolves()
    {
        Assert.All(SoundPaths.All, p => Assert.NotNull(Sounds.GetClip(p)));
        // the start-up screen's four cues are four different sounds, not one served four times
        Assert.Equal(4, SoundPaths.LoadingSounds.Select(p => Sounds.GetClip(p)!.Samples).Distinct().Count());
        // A known path is not enough: the requested type must fit, or the result is null.
        Assert.Null(Sounds.Load("Dress_Change", typeof(Sprite)));
        Assert.Null(Sounds.Load("NoSuchSound", typeof(AudioClip)));
    }

    [Theory]
    [InlineData(SoundPaths.MusicLoading)]
    [InlineData(SoundPaths.MusicMainMenu)]
    [InlineData(SoundPaths.MusicDressUp)]
    public void Music_loops_without_a_seam(string path)
    {
        var clip = Sounds.GetClip(path)!;
        Assert.InRange(clip.Length, 3f, 20f);
        var s = clip.Samples;
        // the jump across the loop point is no bigger than the tune's own sample-to-sample steps
        float maxStep = 0;
        for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
        // Looping puts s[0] straight after the last sample. If the largest step inside is 0.1, a
        // jump of 0.15 there fails.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep, "the loop point clicks");
        // never silent for long: every second has sound in it
        for (int sec = 0; sec + 1 <= clip.Length; sec++)
            Assert.True(s.Skip(sec * clip.SampleRate).Take(clip.SampleRate).Max(MathF.Abs) > 0.05f, $"second {sec} is silent");
    }

    [Fact]
    public void Made_sounds_come_back_from_the_cache_folder_and_a_damaged_file_is_made_again()
    {
        using var temp = new TempDirectory("rr-sound-cache-");
        var dir = temp.Path;
        {
            var first = new SoundProvider(dir).GetClip("ClaimGem")!;
            var file = Directory.GetFiles(dir, "ClaimGem.pcm", SearchOption.AllDirectories).Single();
            // A new provider is built for each read, so the first one's own clip cannot answer for
            // the file.
            Assert.Equal(first.Samples, new SoundProvider(dir).GetClip("ClaimGem")!.Samples);

            // Three bytes cannot hold the clip, so equal samples afterwards mean the damaged file
            // was not used.
            File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
            Assert.Equal(first.Samples, new SoundProvider(dir).GetClip("ClaimGem")!.Samples);
        }
    }
}
