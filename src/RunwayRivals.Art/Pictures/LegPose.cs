using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// Her weight on one leg, the other knee bent: the pelvis tilts so the standing leg's hip rides a touch
/// higher, the bent thigh turns in about the hip and the shin about the knee, so its foot comes a little in
/// and up. Like <see cref="ArmPose"/>, every layer is drawn at rest and carried through the same turns;
/// the standing leg and its shoe do not move at all. Side is the bent leg's (-1 viewer's left).
/// </summary>
internal sealed class LegPose
{
    // the left leg's joints at rest; the other side is their mirror image
    private static readonly SKPoint HipJoint = new(258, 770), Knee = new(272, 1110);
    private const float TiltTop = ModelFrame.WaistY, TiltBottom = 740, ThighTop = 760, ThighBottom = 900, KneeHalf = 40;

    public int Side { get; }
    private readonly float _tilt, _thigh, _shin, _shorten;

    private LegPose(int side, float tilt, float thigh, float shin, float shorten)
    {
        Side = side;
        _tilt = tilt;
        _thigh = side < 0 ? thigh : -thigh;
        _shin = side < 0 ? shin : -shin;
        _shorten = shorten;
    }

    /// <summary>The knee of that side bent and turned in, the foot drawn up beside the standing ankle.</summary>
    public static LegPose BendKnee(int side) => new(side, 0.05f, -4.5f, 7f, 0.9f);

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static SKPoint OnSide(SKPoint p, int side) => side < 0 ? p : BodyShape.Mirror(p);

    /// <summary>
    /// The pelvis's tilt for a rest point at that height: the bent side drops and the standing side rises in
    /// proportion to the distance from her middle, nothing above the waist, all of it from the hips down.
    /// </summary>
    public SKMatrix Hips(float y)
    {
        float k = _tilt * Side * Ease((y - TiltTop) / (TiltBottom - TiltTop));
        return new SKMatrix(1, 0, 0, k, 1, -k * BodyShape.Cx, 0, 0, 1);
    }

    /// <summary>Where a rest point of the bent leg goes; the turns blend in over the thigh's top and the knee.</summary>
    public SKMatrix At(float y)
    {
        var hip = OnSide(HipJoint, Side);
        var knee = OnSide(Knee, Side);
        float t = Ease((y - ThighTop) / (ThighBottom - ThighTop)), b = Ease((y - (Knee.Y - KneeHalf)) / (2 * KneeHalf));
        var shin = SKMatrix.Concat(SKMatrix.CreateRotationDegrees(_shin * b, knee.X, knee.Y), SKMatrix.CreateScale(1, 1 + (_shorten - 1) * b, knee.X, knee.Y));
        var thigh = SKMatrix.CreateRotationDegrees(_thigh * t, hip.X, hip.Y);
        return SKMatrix.Concat(Hips(y), SKMatrix.Concat(thigh, shin));
    }

    /// <summary>An outline of the bent leg moved point by point.</summary>
    public SKPath Bend(SKPath src) => BodyShape.MapPoints(src, p => At(p.Y).MapPoint(p));

    /// <summary>An outline of the torso or a skirt tilted with her hips.</summary>
    public SKPath Tilt(SKPath src) => BodyShape.MapPoints(src, p => Hips(p.Y).MapPoint(p));

    /// <summary>
    /// Draws a layer through the pose: everything with her hips; with <paramref name="legsApart"/> (trousers)
    /// the bent leg's half goes with that leg.
    /// </summary>
    public void DrawTilted(SKCanvas c, Action<SKCanvas> draw, bool legsApart)
    {
        using var picture = Record(draw);
        var far = Far;
        c.Save();
        c.ClipRect(far with { Bottom = TiltTop + 0.8f });
        c.DrawPicture(picture);
        c.Restore();
        Bands(c, picture, TiltTop, TiltBottom, 14, Hips, null);
        if (!legsApart)
        {
            Bands(c, picture, TiltBottom, far.Bottom, 1, Hips, null);
            return;
        }
        // the standing trouser leg first, so the bent one lies over it where they meet
        Bands(c, picture, TiltBottom, far.Bottom, 1, Hips, Side < 0 ? far with { Left = BodyShape.Cx } : far with { Right = BodyShape.Cx });
        DrawLeg(c, picture, TiltBottom, Side < 0 ? far with { Right = BodyShape.Cx } : far with { Left = BodyShape.Cx });
    }

    /// <summary>Draws what is worn on the bent leg alone (a shoe) through the leg's turns.</summary>
    public void DrawOnLeg(SKCanvas c, Action<SKCanvas> draw)
    {
        using var picture = Record(draw);
        DrawLeg(c, picture, Far.Top, null);
    }

    private static SKRect Far => new(-ModelFrame.Width, -ModelFrame.Height, 2 * ModelFrame.Width, 2 * ModelFrame.Height);

    private void DrawLeg(SKCanvas c, SKPicture picture, float top, SKRect? half)
    {
        // the turns change only over the top of the thigh and round the knee; between, one piece each
        Bands(c, picture, top, ThighTop, 1, At, half);
        Bands(c, picture, ThighTop, ThighBottom, 24, At, half);
        Bands(c, picture, ThighBottom, Knee.Y - KneeHalf, 1, At, half);
        Bands(c, picture, Knee.Y - KneeHalf, Knee.Y + KneeHalf, 20, At, half);
        Bands(c, picture, Knee.Y + KneeHalf, Far.Bottom, 1, At, half);
    }

    private static SKPicture Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, ModelFrame.Width, ModelFrame.Height)));
        return recorder.EndRecording();
    }

    /// <summary>
    /// The rest picture between two heights cut in bands, each carried by the matrix of its middle; the bands
    /// overlap a little so no hairline opens between neighbours. A single band is one where the matrix no
    /// longer changes: it takes the matrix of its last row.
    /// </summary>
    private static void Bands(SKCanvas c, SKPicture picture, float top, float bottom, int count, Func<float, SKMatrix> at, SKRect? clip)
    {
        if (bottom <= top) return;
        for (int i = 0; i < count; i++)
        {
            float a = top + (bottom - top) * i / count, b = top + (bottom - top) * (i + 1) / count;
            c.Save();
            c.Concat(at(count == 1 ? b - 1 : (a + b) / 2));
            if (clip is { } r) c.ClipRect(r);
            c.ClipRect(new SKRect(-ModelFrame.Width, a - 0.8f, 2 * ModelFrame.Width, b + 0.8f));
            c.DrawPicture(picture);
            c.Restore();
        }
    }
}
