/*
 * Mixes notes into one mono float buffer whose length is fixed at construction. Each instrument
 * method converts its start time and duration to samples, computes a wave times an envelope, and
 * sums it in through Add, so notes may overlap and come in any time order. Levels are free to
 * exceed 1 while mixing, because Finish rescales everything. Call Finish once, as the last step:
 * it works in place and returns the internal buffer itself.
 */
namespace RunwayRivals.Art.Sounds;

/// <summary>Small synthesiser: notes are added into a float buffer (wrapping for loops).</summary>
internal sealed class SoundSynth
{
    public const int Rate = 44100;
    private readonly float[] _buf;
    private readonly bool _wrap;
    /// <summary>
    /// Only Noise draws from this, in call order, so adding or reordering Noise calls changes the
    /// later bursts too.
    /// </summary>
    private readonly Random _rng;

    public SoundSynth(float seconds, bool wrap = false, int seed = 1)
    {
        _buf = new float[Math.Max(1, (int)(seconds * Rate))];
        _wrap = wrap;
        _rng = new Random(seed);
    }

    public float[] Buffer => _buf;
    public float Seconds => _buf.Length / (float)Rate;

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double the frequency, so 81 gives 880. Fractions are allowed.
    /// </summary>
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    private void Add(int i, float v)
    {
        // The double remainder also brings negative positions into range: with 100 samples, -1
        // becomes 99 and 103 becomes 3. Without wrapping, the unsigned comparison drops both sides
        // in one test.
        if (_wrap) _buf[((i % _buf.Length) + _buf.Length) % _buf.Length] += v;
        else if ((uint)i < (uint)_buf.Length) _buf[i] += v;
    }

    /// <summary>Bell / marimba tone: a few partials with exponential decay.</summary>
    public void Bell(float t, float freq, float dur, float vol, float bright = 0.5f, float inharmonic = 0f)
    {
        int start = (int)(t * Rate), n = (int)(dur * Rate);
        float[] ratios = inharmonic > 0 ? new[] { 1f, 2.76f, 5.4f } : new[] { 1f, 2f, 3f };
        float[] amps = { 1f, 0.45f * bright, 0.18f * bright };
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)Rate;
            // Ramps up over 120 samples (about 3 ms) to avoid a click, then falls to about 0.4% by
            // the end of dur.
            float env = MathF.Min(1, i / 120f) * MathF.Exp(-x * 5.5f / dur);
            float s = 0;
            // Higher partials get an extra decay through k, so the tone starts bright and mellows.
            for (int k = 0; k < ratios.Length; k++) s += amps[k] * MathF.Sin(MathF.Tau * freq * ratios[k] * x) * MathF.Exp(-x * k * 3f / dur);
            Add(start + i, s * env * vol);
        }
    }

    /// <summary>Warm pad or brass: detuned saws through a one-pole low-pass with attack and release.</summary>
    public void Saw(float t, float freq, float dur, float vol, float attack = 0.02f, float release = 0.1f, float cutoff = 2500, float slideTo = 0)
    {
        // The release is added after dur, so the note occupies dur + release seconds.
        int start = (int)(t * Rate), n = (int)((dur + release) * Rate);
        float a = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
        float lp = 0, p1 = 0, p2 = 0;
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)Rate;
            float f = slideTo > 0 ? freq + (slideTo - freq) * Math.Min(1, x / dur) : freq;
            // The second saw runs 0.6% sharp, and the slow beating between the two gives the
            // width. Summing phase step by step keeps the wave continuous while the pitch slides.
            p1 += f / Rate; p2 += f * 1.006f / Rate;
            float s = (p1 % 1f) * 2 - 1 + (p2 % 1f) * 2 - 1;
            lp += a * (s * 0.5f - lp);
            float env = x < attack ? x / attack : x < dur ? 1 : MathF.Max(0, 1 - (x - dur) / release);
            Add(start + i, lp * env * vol);
        }
    }

    /// <summary>Sine with a pitch sweep (pops, kicks, blips).</summary>
    public void Sweep(float t, float f0, float f1, float dur, float vol, float decay = 6)
    {
        int start = (int)(t * Rate), n = (int)(dur * Rate);
        float ph = 0;
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)Rate;
            // Moves by equal ratios rather than equal steps, so both frequencies must be above
            // zero: 110 to 45 passes about 70 Hz halfway.
            float f = f0 * MathF.Pow(f1 / f0, x / dur);
            ph += MathF.Tau * f / Rate;
            float env = MathF.Min(1, i / 60f) * MathF.Exp(-x * decay / dur);
            Add(start + i, MathF.Sin(ph) * env * vol);
        }
    }

    /// <summary>Soft triangle bass note.</summary>
    public void Bass(float t, float freq, float dur, float vol)
    {
        int start = (int)(t * Rate), n = (int)(dur * Rate);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)Rate;
            float ph = (freq * x) % 1f;
            // Folds the phase into a triangle: 0 gives 1, 0.25 gives 0 and 0.5 gives -1.
            float tri = 4 * MathF.Abs(ph - 0.5f) - 1;
            // The decay alone would stop at about 11%, so the last 400 samples are also faded to
            // prevent a click.
            float env = MathF.Min(1, i / 200f) * MathF.Exp(-x * 2.2f / dur) * MathF.Min(1, (n - i) / 400f);
            Add(start + i, tri * env * vol);
        }
    }

    /// <summary>Noise burst through a band-pass (hats, claps, whooshes, brushes).</summary>
    public void Noise(float t, float dur, float vol, float lowHz, float highHz, float attack = 0.002f, float sweepHigh = 0)
    {
        int start = (int)(t * Rate), n = (int)(dur * Rate);
        float lpL = 0, lpH = 0;
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)Rate;
            float hi = sweepHigh > 0 ? highHz + (sweepHigh - highHz) * (x / dur) : highHz;
            float aH = 1 - MathF.Exp(-MathF.Tau * hi / Rate), aL = 1 - MathF.Exp(-MathF.Tau * lowHz / Rate);
            float w = (float)_rng.NextDouble() * 2 - 1;
            lpH += aH * (w - lpH);
            // Fed with the already smoothed signal, so subtracting it leaves roughly what lies
            // between lowHz and the upper cutoff.
            lpL += aL * (lpH - lpL);
            float band = lpH - lpL;
            float env = x < attack ? x / attack : MathF.Exp(-(x - attack) * 5 / dur);
            Add(start + i, band * env * vol);
        }
    }

    /// <summary>Sung vowel glide for the greeting: a saw through two moving formants.</summary>
    public void Vowel(float t, float f0, float f1, float dur, float vol, (float a, float b) formantStart, (float a, float b) formantEnd)
    {
        int start = (int)(t * Rate), n = (int)(dur * Rate);
        float ph = 0;
        // New filters for each call, so no ringing carries over from an earlier vowel.
        var bp1 = new BandPassFilter(); var bp2 = new BandPassFilter();
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)Rate, k = x / dur;
            // Glides in a straight line with a vibrato of 4 Hz either way, close to five times a
            // second.
            float f = f0 + (f1 - f0) * k + MathF.Sin(x * 30) * 4;
            ph = (ph + f / Rate) % 1f;
            float src = ph * 2 - 1;
            bp1.Set(formantStart.a + (formantEnd.a - formantStart.a) * k, 8);
            bp2.Set(formantStart.b + (formantEnd.b - formantStart.b) * k, 10);
            float s = bp1.Run(src) + 0.6f * bp2.Run(src);
            float env = MathF.Min(1, x / 0.03f) * MathF.Min(1, (dur - x) / 0.08f);
            Add(start + i, s * env * vol);
        }
    }

    /// <summary>Normalises to a peak and applies a short fade at the ends (not for loops).</summary>
    public float[] Finish(float peak = 0.8f, bool fade = true)
    {
        // The tiny floor keeps a silent buffer from dividing by zero.
        float max = 1e-6f;
        foreach (var v in _buf) max = MathF.Max(max, MathF.Abs(v));
        float g = peak / max;
        int fadeN = Math.Min(_buf.Length / 4, 300);
        for (int i = 0; i < _buf.Length; i++)
        {
            float v = _buf[i] * g;
            // Ramps down the last 300 samples at most; the start is left alone, since the
            // instruments have their own attacks. Loops must pass fade: false or they dip at the
            // seam.
            if (fade && i >= _buf.Length - fadeN) v *= (_buf.Length - i) / (float)fadeN;
            // Soft saturation that maps 1 to 1 but lifts lower levels, so a peak of 0.7 comes out
            // near 0.81.
            _buf[i] = MathF.Tanh(v * 1.1f) / MathF.Tanh(1.1f);
        }
        return _buf;
    }
}
