using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Keeps a model alive: a slow breath and sway, and now and then a blink. It moves only its own
/// object, a layer between the model and the object the scene poses and tweens, so the battle's
/// slides, judging's pulses and this idle motion add up instead of overwriting each other.
/// Its object should sit at the model's feet, so breathing stretches upward and the soles stay put.
/// </summary>
public sealed class ModelIdle : Behaviour
{
    /// <summary>Shown while the eyes are closed (closed lids drawn over the open eyes); may be unset.</summary>
    public SceneObject? Blink;

    /// <summary>Breath period in seconds and how far the body stretches at the top of a breath.</summary>
    public float BreathSeconds = 3.6f, BreathStretch = 0.007f;

    /// <summary>Sway period in seconds and its largest lean in degrees.</summary>
    public float SwaySeconds = 7.3f, SwayDegrees = 0.45f;

    public const float BlinkLength = 0.13f, ShortestGap = 2.2f, LongestGap = 5.5f;

    // a stream of its own: idle motion must not shift the shared draws seeded journeys depend on
    private Random _rng = new(1);
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _baseAngles;
    private float _phase, _t, _nextBlink, _blinkEnds;
    private bool _secondBlinkDue, _inPair;

    public bool EyesClosed { get; private set; }

    protected override void Awake()
    {
        _rng = new Random(StableHash(SceneObject.Name));
        _baseScale = SceneObject.LocalScale;
        _baseAngles = SceneObject.LocalEulerAngles;
        _phase = (float)_rng.NextDouble() * MathF.Tau;
        _nextBlink = Gap();
        Close(false);
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        float breath = 0.5f - 0.5f * MathF.Cos(_t * MathF.Tau / BreathSeconds + _phase);
        SceneObject.LocalScale = _baseScale with { Y = _baseScale.Y * (1 + BreathStretch * breath) };
        float sway = MathF.Sin(_t * MathF.Tau / SwaySeconds + _phase * 0.7f);
        SceneObject.LocalEulerAngles = _baseAngles with { Z = _baseAngles.Z + SwayDegrees * sway };

        if (EyesClosed)
        {
            if (_t < _blinkEnds) return;
            Close(false);
            _nextBlink = _secondBlinkDue ? _t + 0.18f : Gap();
            if (!_secondBlinkDue) _inPair = false;
            _secondBlinkDue = false;
        }
        else if (_t >= _nextBlink)
        {
            Close(true);
            _blinkEnds = _t + BlinkLength;
            // one blink in four comes as a quick pair
            _secondBlinkDue = !_inPair && _rng.Next(4) == 0;
            _inPair = _secondBlinkDue;
        }
    }

    protected override void OnDisable()
    {
        // a model shown again starts from her rest pose with open eyes
        SceneObject.LocalScale = _baseScale;
        SceneObject.LocalEulerAngles = _baseAngles;
        Close(false);
    }

    private float Gap() => _t + ShortestGap + (float)_rng.NextDouble() * (LongestGap - ShortestGap);

    private void Close(bool closed)
    {
        EyesClosed = closed;
        if (Blink != null && Blink.ActiveSelf != closed) Blink.SetActive(closed);
    }

    private static int StableHash(string s)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char ch in s) h = (h ^ ch) * 16777619;
            return h;
        }
    }
}
