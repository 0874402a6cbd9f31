using System.Collections.Concurrent;
using RunwayRivals.Engine;

namespace RunwayRivals.Art.Sounds;

/// <summary>Serves every path of <see cref="SoundPaths"/> as an <see cref="AudioClip"/>, synthesised once and kept.</summary>
public sealed class SoundProvider : IResourceProvider
{
    private static readonly HashSet<string> Known = new(SoundPaths.All, StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private readonly ArtDiskCache? _disk;

    /// <param name="cacheDir">where made sounds are kept between runs (null: memory only)</param>
    public SoundProvider(string? cacheDir = null)
    {
        if (cacheDir != null) _disk = new ArtDiskCache(cacheDir);
    }

    public object? Load(string path, Type type) => type == typeof(AudioClip) ? GetClip(path) : null;

    public AudioClip? GetClip(string path)
    {
        if (!Known.Contains(path)) return null;
        return _clips.GetOrAdd(path, p => new Lazy<AudioClip>(() => Make(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Makes the given clips now (in parallel), e.g. behind the start-up screen.</summary>
    public void Prewarm(IEnumerable<string>? paths = null) =>
        Parallel.ForEach((paths ?? SoundPaths.All).Where(Known.Contains), p => GetClip(p));

    public static bool IsMusic(string path) => Array.IndexOf(SoundPaths.MusicByScene, path) >= 0;

    private AudioClip Make(string path)
    {
        var samples = _disk?.TryReadSamples(path, SoundSynth.Rate);
        if (samples == null)
        {
            samples = IsMusic(path) ? MusicComposer.Make(path) : SoundEffects.Make(path);
            _disk?.WriteSamples(path, samples, SoundSynth.Rate);
        }
        return new AudioClip(path, samples, SoundSynth.Rate);
    }
}
