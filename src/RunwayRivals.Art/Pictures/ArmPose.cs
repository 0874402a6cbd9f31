using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// One arm bent out of its hanging rest: the upper arm turns about the shoulder, the forearm and hand about the
/// elbow. Every picture of that arm (skin, sleeve, a watch) is drawn at rest and carried through the same
/// bend, so a pose needs no second drawing of any layer. Around the elbow the turn blends over a short
/// stretch, so the arm bends rather than breaks. Side as for <see cref="BodyShape.Arm"/>.
/// </summary>
internal sealed class ArmPose
{
    // the hanging arm of the viewer's left side; the other side is its mirror image
    private static readonly SKPoint Shoulder = new(212, 450), Elbow = new(184, 632);
    private const float BlendHalf = 34;

    public int Side { get; }
    private readonly float _upper, _bend;

    private ArmPose(int side, float upper, float bend)
    {
        Side = side;
        // angles are drawn for the left arm; mirroring turns them the other way
        _upper = side < 0 ? upper : -upper;
        _bend = side < 0 ? bend : -bend;
    }

    /// <summary>
    /// The hand on the hip: the elbow out, the hand turned in and resting on the hip bone, its fingers
    /// pointing down the thigh.
    /// </summary>
    public static ArmPose HandOnHip(int side) => new(side, 29f, -69f);

    /// <summary>The hand raised to her shoulder, elbow down and a little out, to show what she holds.</summary>
    public static ArmPose RaiseHand(int side) => new(side, 15f, 152f);

    // the middle of the hanging hand, where it grips
    private static readonly SKPoint Grip = new(156, 836);

    /// <summary>
    /// What the hand holds goes where the hand goes but stays upright, as she would show it off; the
    /// fingers close over it as before.
    /// </summary>
    public SKMatrix Carry
    {
        get
        {
            var g = Pivot(Grip, Side);
            var to = Hand.MapPoint(g);
            return SKMatrix.CreateTranslation(to.X - g.X, to.Y - g.Y);
        }
    }

    private static SKPoint Pivot(SKPoint p, int side) => side < 0 ? p : BodyShape.Mirror(p);

    /// <summary>Where a rest point of this arm goes; the blend between the two turns follows its height.</summary>
    public SKMatrix At(float y)
    {
        float t = Math.Clamp((y - (Elbow.Y - BlendHalf)) / (2 * BlendHalf), 0, 1);
        t = t * t * (3 - 2 * t);
        var s = Pivot(Shoulder, Side);
        var e = Pivot(Elbow, Side);
        var elbowTurn = SKMatrix.CreateRotationDegrees(_bend * t, e.X, e.Y);
        return SKMatrix.Concat(SKMatrix.CreateRotationDegrees(_upper, s.X, s.Y), elbowTurn);
    }

    /// <summary>The hand's placement: the whole of the forearm below the elbow's blend.</summary>
    public SKMatrix Hand => At(Elbow.Y + BlendHalf + 1);

    /// <summary>A rest outline of this arm moved point by point, so its curves bend smoothly at the elbow.</summary>
    public SKPath Warp(SKPath src) => BodyShape.MapPoints(src, p => At(p.Y).MapPoint(p));

    /// <summary>
    /// Draws what <paramref name="draw"/> paints on this arm through the bend: above and below the elbow in
    /// one piece each, the elbow itself in thin bands that each take their own share of the turn. Whatever
    /// the drawing paints off the arm stays where it is.
    /// </summary>
    public void DrawWarped(SKCanvas c, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, ModelFrame.Width, ModelFrame.Height));
        draw(canvas);
        using var picture = recorder.EndRecording();

        var far = new SKRect(-ModelFrame.Width, -ModelFrame.Height, 2 * ModelFrame.Width, 2 * ModelFrame.Height);
        // the arm and a margin for cuffs, puffs and frills: what lies on the body stays put
        using var rest = BodyShape.Arm(Side);
        using var region = BodyShape.Fatten(rest, 44);
        c.Save();
        c.ClipPath(region, SKClipOperation.Difference);
        c.DrawPicture(picture);
        c.Restore();

        float top = Elbow.Y - BlendHalf, bottom = Elbow.Y + BlendHalf;
        // a band for every few degrees of the bend, so the outside of the elbow shows no steps
        int bands = Math.Max(8, (int)MathF.Ceiling(MathF.Abs(_bend) / 4f));
        // the bands overlap a little, so no hairline opens between two neighbours' turns
        Piece(far with { Bottom = top + 0.8f }, top - 1);
        for (int i = 0; i < bands; i++)
        {
            float a = top + (bottom - top) * i / bands, b = top + (bottom - top) * (i + 1) / bands;
            Piece(far with { Top = a - 0.8f, Bottom = b + 0.8f }, (a + b) / 2);
        }
        Piece(far with { Top = bottom - 0.8f }, bottom + 1);

        void Piece(SKRect band, float y)
        {
            c.Save();
            c.Concat(At(y));
            c.ClipPath(region);
            c.ClipRect(band);
            c.DrawPicture(picture);
            c.Restore();
        }
    }
}
