using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Keeps a model alive: a slow breath and sway, and now and then a blink. It moves only its own
/// object, a layer of its own above or below the object the scene poses and tweens, so the battle's
/// slides, judging's pulses and this idle motion add up instead of overwriting each other.
/// The motion turns about the model's feet, so breathing stretches upward and the soles stay put:
/// either its object sits at her feet, or <see cref="Posed"/> and <see cref="FeetOffset"/> say where
/// her feet are as the scene moves her.
/// </summary>
public sealed class ModelIdle : Behaviour
{
    /// <summary>Shown while the eyes are closed (closed lids drawn over the open eyes); may be unset.</summary>
    public SceneObject? Blink;

    /// <summary>When set, the lids take this renderer's colour (the body's), so they fade in and out with her.</summary>
    public SpriteRenderer? Skin;

    /// <summary>The posed model under this layer, and her feet in its own units; unset, the feet are this object's origin.</summary>
    public SceneObject? Posed;
    public Vector2 FeetOffset;

    /// <summary>Posed larger than this (a close-up of her face for makeup), she holds still and keeps her eyes open.</summary>
    public float QuietAboveScale = 1.5f;

    /// <summary>Breath period in seconds and how far the body stretches at the top of a breath.</summary>
    public float BreathSeconds = 3.6f, BreathStretch = 0.007f;

    /// <summary>Sway period in seconds and its largest lean in degrees.</summary>
    public float SwaySeconds = 7.3f, SwayDegrees = 0.45f;

    public const float BlinkLength = 0.13f, ShortestGap = 2.2f, LongestGap = 5.5f;

    // a stream of its own: idle motion must not shift the shared draws seeded journeys depend on
    private Random _rng = new(1);
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _baseAngles;
    private Vector3 _basePosition;
    private float _amount = 1;
    private float _phase, _t, _nextBlink, _blinkEnds;
    private bool _secondBlinkDue, _inPair;

    public bool EyesClosed { get; private set; }

    protected override void Awake()
    {
        _rng = new Random(StableHash(SceneObject.Name));
        _baseScale = SceneObject.LocalScale;
        _baseAngles = SceneObject.LocalEulerAngles;
        _basePosition = SceneObject.LocalPosition;
        _phase = (float)_rng.NextDouble() * MathF.Tau;
        _nextBlink = Gap();
        Close(false);
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        bool quiet = Posed != null && Posed.LocalScale.Y > QuietAboveScale;
        // ease in and out of the close-up instead of jumping
        _amount = Math.Clamp(_amount + (quiet ? -1 : 1) * Time.DeltaTime * 2, 0, 1);
        float breath = 0.5f - 0.5f * MathF.Cos(_t * MathF.Tau / BreathSeconds + _phase);
        float sway = MathF.Sin(_t * MathF.Tau / SwaySeconds + _phase * 0.7f);
        var scale = _baseScale with { Y = _baseScale.Y * (1 + BreathStretch * breath * _amount) };
        float degrees = SwayDegrees * sway * _amount;
        SceneObject.LocalScale = scale;
        SceneObject.LocalEulerAngles = _baseAngles with { Z = _baseAngles.Z + degrees };
        SceneObject.LocalPosition = _basePosition + AboutFeet(scale, degrees);

        if (quiet)
        {
            if (EyesClosed) Close(false);
            _nextBlink = Math.Max(_nextBlink, _t + ShortestGap);
            return;
        }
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
        SceneObject.LocalPosition = _basePosition;
        Close(false);
    }

    /// <summary>How far to shift this layer so the stretch and lean turn about her feet rather than its origin.</summary>
    private Vector3 AboutFeet(Vector3 scale, float degrees)
    {
        if (Posed == null) return Vector3.Zero;
        // her feet in this layer's units (the posed model stands inside it)
        var feet = new Vector2(Posed.LocalPosition.X + Posed.LocalScale.X * FeetOffset.X, Posed.LocalPosition.Y + Posed.LocalScale.Y * FeetOffset.Y);
        var rest = new Vector2(feet.X * _baseScale.X, feet.Y * _baseScale.Y);
        var moved = Vector2.Transform(new Vector2(feet.X * scale.X, feet.Y * scale.Y), Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f)));
        var shift = rest - moved;
        return new Vector3(shift.X, shift.Y, 0);
    }

    private float Gap() => _t + ShortestGap + (float)_rng.NextDouble() * (LongestGap - ShortestGap);

    private void Close(bool closed)
    {
        EyesClosed = closed;
        if (closed && Skin != null && Blink?.GetComponent<SpriteRenderer>() is { } lids) lids.Color = Skin.Color;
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
