using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

/// <summary>
/// A battle opened straight into the lipstick panel of the makeup set (or left on the dress-up set),
/// with a way to brush the lipstick tool's tip across the lips and a record of where the tip went, in
/// the lips' canvas pixels.
/// </summary>
internal sealed class MakeupBattleFixture : IDisposable
{
    /// <param name="pressTab">false: the makeup set opens on the lipstick panel without its tab being pressed</param>
    public MakeupBattleFixture(Action<PrefStore>? seed = null, bool openLipstick = true, bool pressTab = true)
    {
        G = new GameFixture();
        seed?.Invoke(G.Prefs);
        G.Load("DressUpMakeUp");
        G.Host.RunUntil(() => DressUp.Get()?.opened == true, 20, "the battle opens");
        G.Wait(0.6f);
        if (!openLipstick) return;
        G.Click("MakeUp").Wait(1.2f);
        if (pressTab) G.Click("LipstickTab").Wait(1f);
    }

    public GameFixture G { get; }
    public RenderTexturePainter Makeup => G.FindAny("LipstickCanvas").GetComponent<RenderTexturePainter>()!;
    public RenderTexturePainter Stroke => G.FindAny("LipstickStroke").GetComponent<RenderTexturePainter>()!;
    public SceneObject Tool => G.FindAny("LipstickT");
    public SceneObject Tip => Tool.Child(1)!;
    public Character2Saving Saving => G.Behaviour<Character2Saving>();

    public MakeupBattleFixture Choose(string colourButton)
    {
        G.Click(colourButton).Wait(0.5f);
        return this;
    }

    /// <summary>Where the tip is, in the lips' canvas pixels (origin top-left, y down).</summary>
    public Vector2 TipOnCanvas()
    {
        var cam = G.Context.Scenes.MainCamera!;
        var world = cam.ScreenToWorldPoint(new Vector3(G.Host.ScreenPointOf(Tip), 0));
        var uv = Makeup.SpriteHitPoint2UV(world);
        return new Vector2(uv.X * Makeup.m_canvasWidth, Makeup.m_canvasHeight - uv.Y * Makeup.m_canvasHeight);
    }

    /// <summary>
    /// Picks the tool up, lets the face zoom in, brings the tip to the lips' row left of them, then
    /// sweeps it to the given share of the lips' width and lets go. Returns the tip's path.
    /// </summary>
    public List<Vector2> Brush(float toShare, float row = 0.5f)
    {
        var host = G.Host;
        var at = host.ScreenPointOf(Tool);
        host.PointerDown(at);
        at += new Vector2(0, 14);
        host.PointerMove(at);
        host.RunFor(0.45f); // the drag has begun: the tilt and the zoom run out
        var path = new List<Vector2>();
        void MoveTipTo(Vector2 canvasPixel, int frames)
        {
            var start = TipOnCanvas();
            // canvas pixels to screen pixels at the zoomed face: measured, not assumed
            var probe = PixelsPerCanvasPixel();
            var delta = new Vector2((canvasPixel.X - start.X) * probe, -(canvasPixel.Y - start.Y) * probe);
            var from = at;
            for (int i = 1; i <= frames; i++)
            {
                at = from + delta * (i / (float)frames);
                host.PointerMove(at);
                host.Step();
                path.Add(TipOnCanvas());
            }
        }
        float w = Makeup.m_canvasWidth, h = Makeup.m_canvasHeight;
        MoveTipTo(new Vector2(-3 * w, h * row), 20);
        MoveTipTo(new Vector2(w * toShare, h * row), 30);
        host.PointerUp();
        host.RunFor(0.6f);
        return path;
    }

    /// <summary>Screen pixels per canvas pixel of the lips as the face is posed now.</summary>
    private float PixelsPerCanvasPixel()
    {
        var cam = G.Context.Scenes.MainCamera!;
        var o = Makeup.SceneObject;
        var a = cam.WorldToScreenPoint(new Vector3(o.TransformPoint(Vector2.Zero), 0));
        var b = cam.WorldToScreenPoint(new Vector3(o.TransformPoint(new Vector2(0.01f, 0)), 0));
        return b.X - a.X;
    }

    public Texture2D Canvas() => G.Context.Graphics.ReadPixels(Makeup.renderTexture!);

    public void Dispose() => G.Dispose();
}
