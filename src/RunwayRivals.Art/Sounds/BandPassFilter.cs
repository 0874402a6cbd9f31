/*
 * Passes a band around a centre frequency and keeps its history across retuning, so Set may
 * precede every Run; before the first Set all coefficients are zero and Run returns 0.
 */
namespace RunwayRivals.Art.Sounds;

/// <summary>Biquad band-pass (constant skirt gain), retunable per sample.</summary>
internal sealed class BandPassFilter
{
    private float _b0, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public void Set(float freq, float q)
    {
        float w = MathF.Tau * freq / SoundSynth.Rate, alpha = MathF.Sin(w) / (2 * q), a0 = 1 + alpha;
        _b0 = alpha / a0; _b2 = -alpha / a0; _a1 = -2 * MathF.Cos(w) / a0; _a2 = (1 - alpha) / a0;
    }

    public float Run(float x)
    {
        float y = _b0 * x + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
