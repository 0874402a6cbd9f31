namespace RunwayRivals.Art.Sounds;

/// <summary>
/// The looping music. Notes are written into a buffer exactly one loop long, tails wrapping round to the
/// start, so the end joins the beginning without a click or a gap.
/// </summary>
internal static class MusicComposer
{
    private sealed record Song(float Bpm, int Bars, int[][] Chords, int Seed, bool Drums, float Swing, int MelodyOctave);

    public static float[] Make(string path)
    {
        var song = path switch
        {
            // bright and quick while the game starts
            SoundPaths.MusicLoading => new Song(128, 4, [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]], 3, true, 0f, 72),
            // cheerful pop in the hub
            SoundPaths.MusicMainMenu => new Song(112, 8, [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62], [53, 57, 60], [55, 59, 62]], 7, true, 0.08f, 72),
            // relaxed groove while styling
            SoundPaths.MusicDressUp => new Song(98, 8, [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [48, 52, 55, 59], [53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [55, 59, 62, 65]], 11, true, 0.16f, 72),
            _ => throw new ArgumentException($"no track named {path}", nameof(path)),
        };
        return Render(song);
    }

    private static float[] Render(Song song)
    {
        float beat = 60f / song.Bpm;
        float bar = beat * 4;
        // an exact number of samples per loop so repeats stay in time
        float seconds = (int)(song.Bars * bar * SoundSynth.Rate) / (float)SoundSynth.Rate;
        var s = new SoundSynth(seconds, wrap: true, seed: song.Seed);
        var rng = new Random(song.Seed);
        int[] scale = { 0, 2, 4, 7, 9 };
        int prev = song.MelodyOctave + 4;
        for (int b = 0; b < song.Bars; b++)
        {
            float t0 = b * bar;
            var chord = song.Chords[b % song.Chords.Length];
            // pad
            foreach (var n in chord) s.Saw(t0, SoundSynth.Midi(n), bar * 0.95f, 0.05f, 0.25f, 0.4f, 1400);
            // bass on beats 1 and 3, a pickup on the last eighth
            s.Bass(t0, SoundSynth.Midi(chord[0] - 24), beat * 1.8f, 0.5f);
            s.Bass(t0 + beat * 2, SoundSynth.Midi(chord[0] - 24), beat * 1.4f, 0.45f);
            s.Bass(t0 + beat * 3.5f, SoundSynth.Midi(chord[1] - 24), beat * 0.5f, 0.35f);
            // arpeggio of the chord on eighths
            for (int i = 0; i < 8; i++)
            {
                float t = t0 + i * beat / 2 + (i % 2 == 1 ? song.Swing * beat / 2 : 0);
                int n = chord[i % chord.Length] + 12 * (i / chord.Length % 2);
                s.Bell(t, SoundSynth.Midi(n), beat * 0.6f, 0.07f, 0.3f);
            }
            // melody: chord tones on strong beats, pentatonic steps between, a rest now and then
            bool answer = b % 2 == 1;
            for (int i = 0; i < 8; i++)
            {
                if (rng.Next(5) == 0 || (answer && i >= 6)) continue;
                float t = t0 + i * beat / 2 + (i % 2 == 1 ? song.Swing * beat / 2 : 0);
                int target;
                if (i % 2 == 0)
                {
                    int tone = chord[rng.Next(chord.Length)] % 12;
                    target = song.MelodyOctave + tone;
                    if (target - prev > 6) target -= 12;
                    if (prev - target > 6) target += 12;
                }
                else
                {
                    int step = rng.Next(2) == 0 ? -1 : 1;
                    int deg = Array.IndexOf(scale, ((prev % 12) + 12) % 12);
                    if (deg < 0) deg = 0;
                    int nd = deg + step;
                    int oct = prev - ((prev % 12) + 12) % 12;
                    if (nd < 0) { nd += scale.Length; oct -= 12; }
                    if (nd >= scale.Length) { nd -= scale.Length; oct += 12; }
                    target = oct + scale[nd];
                }
                prev = Math.Clamp(target, song.MelodyOctave - 2, song.MelodyOctave + 16);
                float len = (i == 6 || rng.Next(4) == 0) ? beat : beat * 0.45f;
                s.Bell(t, SoundSynth.Midi(prev), len * 1.6f, 0.26f, 0.55f);
            }
            if (!song.Drums) continue;
            for (int q = 0; q < 4; q++)
            {
                float t = t0 + q * beat;
                if (q % 2 == 0) s.Sweep(t, 110, 45, 0.25f, 0.55f, 5);
                else s.Noise(t, 0.16f, 0.22f, 900, 5000);
                s.Noise(t + beat / 2 + song.Swing * beat / 2, 0.05f, 0.12f, 6000, 14000);
                s.Noise(t, 0.04f, 0.08f, 6000, 14000);
            }
        }
        return s.Finish(0.7f, fade: false);
    }
}
