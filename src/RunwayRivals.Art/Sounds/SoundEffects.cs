/*
 * Builds each short effect from a recipe: Make picks a case by path, creates a SoundSynth of fixed
 * length, layers notes and noise into it and returns the finished samples. Times are in seconds
 * from the start, and whatever runs past the buffer is dropped, except in the wrapping brush
 * sound. Fixed seeds make the noise repeat exactly from run to run. SoundProvider calls Make only
 * when its disk cache gives nothing, so a changed recipe is not heard while stored samples are
 * still being read.
 */
namespace RunwayRivals.Art.Sounds;

/// <summary>The short effects: quick attacks, short tails, bright and friendly.</summary>
internal static class SoundEffects
{
    private static float M(float n) => SoundSynth.Midi(n);

    public static float[] Make(string path)
    {
        switch (path)
        {
            case SoundPaths.DressChange:
            {
                var s = new SoundSynth(0.6f, seed: 2);
                // The upper cutoff climbs from 1500 to 9000 Hz during the burst, so the swish
                // opens up as it goes.
                s.Noise(0, 0.35f, 0.5f, 400, 1500, 0.08f, 9000);
                // A rising major chord (C, E, G, C) at 60 ms steps; the last bell starts at 0.3
                // and ends right at the 0.6 second buffer length.
                foreach (var (t, n) in new[] { (0.12f, 84f), (0.18f, 88f), (0.24f, 91f), (0.3f, 96f) }) s.Bell(t, M(n), 0.3f, 0.35f, 0.6f);
                return s.Finish(0.7f);
            }
            case SoundPaths.ShoesChange:
            {
                var s = new SoundSynth(0.35f, seed: 3);
                // Two equal clicks 140 ms apart, heard as a pair of footsteps.
                foreach (var t in new[] { 0f, 0.14f })
                {
                    s.Noise(t, 0.05f, 0.9f, 1500, 7000);
                    s.Sweep(t, 1100, 700, 0.08f, 0.6f, 8);
                }
                return s.Finish(0.7f);
            }
            case SoundPaths.BagChange:
            {
                var s = new SoundSynth(0.3f, seed: 4);
                s.Sweep(0, 520, 220, 0.12f, 0.8f, 5);
                s.Bell(0.06f, M(88), 0.2f, 0.25f, 0.4f);
                return s.Finish(0.65f);
            }
            case SoundPaths.ClockTick:
            {
                var s = new SoundSynth(0.12f, seed: 5);
                s.Sweep(0, 1900, 1700, 0.05f, 0.8f, 9);
                s.Noise(0, 0.02f, 0.5f, 2000, 8000);
                return s.Finish(0.7f);
            }
            case SoundPaths.Winner:
            {
                var s = new SoundSynth(1.9f, seed: 6);
                float[] notes = { 72, 76, 79, 84 };
                // Three short notes lead up to a held fourth, which starts at 0.36 seconds.
                for (int i = 0; i < notes.Length; i++) s.Saw(i * 0.12f, M(notes[i]), i == 3 ? 0.9f : 0.11f, 0.35f, 0.01f, 0.25f, 3500);
                // The backing chord and the noise below start at 0.36 as well, together with the
                // held note; move all three if the run's timing changes.
                foreach (var n in new[] { 60f, 64f, 67f }) s.Saw(0.36f, M(n), 0.9f, 0.2f, 0.03f, 0.4f, 1800);
                // Goes through 96, 98, 100, 102 twice, as glitter over the chord.
                for (int i = 0; i < 8; i++) s.Bell(0.4f + i * 0.07f, M(96 + (i % 4) * 2), 0.4f, 0.18f, 0.7f);
                s.Noise(0.36f, 0.6f, 0.2f, 3000, 12000);
                return s.Finish(0.8f);
            }
            case SoundPaths.Loser:
            {
                var s = new SoundSynth(1.8f, seed: 7);
                float[] notes = { 67, 66, 65 };
                // Each note lasts 0.3 plus 0.08 release, exactly the 0.38 step, so one dies away
                // as the next begins.
                for (int i = 0; i < 3; i++) s.Saw(i * 0.38f, M(notes[i]), 0.3f, 0.4f, 0.03f, 0.08f, 900);
                // Enters at 3 x 0.38 = 1.14 and slides from note 64 down to 62 while it sounds.
                s.Saw(1.14f, M(64), 0.5f, 0.4f, 0.03f, 0.2f, 900, M(62));
                return s.Finish(0.7f);
            }
            case SoundPaths.ClaimGem:
            {
                var s = new SoundSynth(0.8f, seed: 8);
                float[] notes = { 88, 91, 95, 100, 103 };
                for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.06f, M(notes[i]), 0.5f, 0.35f, 0.7f);
                s.Noise(0, 0.3f, 0.15f, 5000, 14000);
                return s.Finish(0.7f);
            }
            case SoundPaths.ClaimKey:
            {
                var s = new SoundSynth(0.7f, seed: 9);
                // The final 1 selects the stretched partials in Bell, which sound like struck
                // metal.
                s.Bell(0, M(86), 0.5f, 0.4f, 0.8f, 1);
                s.Bell(0.1f, M(93), 0.5f, 0.35f, 0.8f, 1);
                s.Noise(0, 0.08f, 0.3f, 3000, 10000);
                return s.Finish(0.7f);
            }
            case SoundPaths.Button:
            case SoundPaths.PopupOpen:
            {
                var s = new SoundSynth(0.12f, seed: 10);
                // Both sounds are a short upward blip; the popup starts lower and climbs further,
                // 500 to 1100 Hz against 700 to 1200.
                s.Sweep(0, path == SoundPaths.Button ? 700 : 500, path == SoundPaths.Button ? 1200 : 1100, 0.08f, 0.8f, 5);
                return s.Finish(0.6f);
            }
            case SoundPaths.LoadingArrive:
            {
                var s = new SoundSynth(0.6f, seed: 11);
                s.Noise(0, 0.5f, 0.6f, 300, 800, 0.2f, 6000);
                return s.Finish(0.6f);
            }
            case SoundPaths.LoadingTitle:
            case SoundPaths.Unlock:
            {
                var s = new SoundSynth(1.2f, seed: 12);
                foreach (var (t, n) in new[] { (0f, 79f), (0.05f, 83f), (0.1f, 86f), (0.15f, 91f) }) s.Bell(t, M(n), 0.9f, 0.3f, 0.6f);
                s.Noise(0, 0.8f, 0.12f, 4000, 14000, 0.1f);
                return s.Finish(0.7f);
            }
            case SoundPaths.LoadingBarStart:
            {
                var s = new SoundSynth(0.3f, seed: 13);
                s.Sweep(0, 400, 1200, 0.25f, 0.6f, 3);
                return s.Finish(0.55f);
            }
            case SoundPaths.LoadingBarHalf:
            {
                var s = new SoundSynth(0.6f, seed: 14);
                s.Bell(0, M(84), 0.5f, 0.4f, 0.5f);
                s.Bell(0.08f, M(91), 0.5f, 0.35f, 0.5f);
                return s.Finish(0.6f);
            }
            case SoundPaths.Typing:
            {
                var s = new SoundSynth(0.06f, seed: 15);
                s.Noise(0, 0.03f, 0.7f, 2000, 9000);
                s.Sweep(0, 1500, 1300, 0.03f, 0.3f, 8);
                return s.Finish(0.45f);
            }
            case SoundPaths.ShuffleTick:
            {
                var s = new SoundSynth(0.08f, seed: 16);
                s.Sweep(0, 1250, 1250, 0.06f, 0.7f, 7);
                return s.Finish(0.5f);
            }
            case SoundPaths.MatchBell:
            {
                var s = new SoundSynth(1.4f, seed: 17);
                s.Bell(0, M(81), 1.3f, 0.5f, 0.9f, 1);
                s.Bell(0, M(88), 1.0f, 0.25f, 0.5f);
                return s.Finish(0.75f);
            }
            case SoundPaths.Greeting:
            {
                // a bright "hi-ii!": vowel a -> i with a rising pitch
                var s = new SoundSynth(0.55f, seed: 18);
                // Pitch rises from 300 to 420 Hz while the two resonances move apart, from 800 and
                // 1200 to 330 and 2600 Hz.
                s.Vowel(0, 300, 420, 0.5f, 0.6f, (800, 1200), (330, 2600));
                return s.Finish(0.7f);
            }
            case SoundPaths.Brush:
            {
                // even texture without a fade so it can loop under a stroke
                var s = new SoundSynth(0.8f, wrap: true, seed: 19);
                // Bursts of 0.3 start every 0.2 seconds, so neighbours overlap. The last runs from
                // 0.6 to 0.9 and its final 0.1 wraps under the first, which hides the seam.
                for (int i = 0; i < 4; i++) s.Noise(i * 0.2f, 0.3f, 0.35f, 900, 4000, 0.08f);
                return s.Finish(0.4f, fade: false);
            }
            case SoundPaths.Error:
            {
                var s = new SoundSynth(0.4f, seed: 20);
                // Ends at 0.15 with its release, just before the second note, five semitones
                // lower, starts at 0.16.
                s.Saw(0, M(52), 0.12f, 0.4f, 0.005f, 0.03f, 1200);
                s.Saw(0.16f, M(47), 0.16f, 0.4f, 0.005f, 0.05f, 1200);
                return s.Finish(0.6f);
            }
            case SoundPaths.Purchase:
            {
                var s = new SoundSynth(0.7f, seed: 21);
                s.Bell(0, M(84), 0.4f, 0.4f, 0.6f, 1);
                s.Bell(0.09f, M(88), 0.4f, 0.4f, 0.6f);
                s.Bell(0.18f, M(91), 0.5f, 0.4f, 0.6f);
                return s.Finish(0.7f);
            }
            case SoundPaths.Congrats:
            {
                var s = new SoundSynth(1.5f, seed: 22);
                // Plays the arpeggio 0, 4, 7, 12 three times, each round 2 semitones higher: 84,
                // 88, 91, 96, then 86, 90, 93, 98, then 88, 92, 95, 100.
                for (int i = 0; i < 12; i++) s.Bell(i * 0.07f, M(84 + new[] { 0, 4, 7, 12 }[i % 4] + (i / 4) * 2), 0.5f, 0.25f, 0.6f);
                s.Noise(0, 1.0f, 0.12f, 4000, 14000);
                return s.Finish(0.75f);
            }
            default:
                // A path added to SoundPaths.Effects needs a case here, otherwise loading it
                // through SoundProvider ends in this exception.
                throw new ArgumentException($"no effect named {path}", nameof(path));
        }
    }
}
