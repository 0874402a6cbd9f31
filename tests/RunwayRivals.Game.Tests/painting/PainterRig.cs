using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

/// <summary>
/// One painter under a main camera at 100 pixels per unit, initialised on its first frame, on the
/// device given (software when none). Points are canvas pixels: origin top-left, y down.
/// </summary>
internal sealed class PainterRig : IDisposable
{
    public PainterRig(Action<RenderTexturePainter> configure, IGraphicsDevice? device = null, int width = 200, int height = 200)
    {
        Context = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true, Graphics = device });
        Host = new HeadlessHost(Context);
        Context.Scenes.Register("Paint", _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
            cam.AddComponent<Camera>();
            Painter = new SceneObject("Canvas").AddComponent(new RenderTexturePainter
            {
                m_canvasWidth = width, m_canvasHeight = height, isAutoInit = true, penTex = Square(20, Color.White),
            });
            configure(Painter);
        });
        Host.LoadScene("Paint");
        Host.Step();
    }

    public GameContext Context { get; }
    public HeadlessHost Host { get; }
    public RenderTexturePainter Painter { get; private set; } = null!;

    public Vector3 Screen(float x, float y) =>
        new(Context.Screen.Width / 2f + x - Painter.m_canvasWidth / 2f, Context.Screen.Height / 2f + Painter.m_canvasHeight / 2f - y, 0);

    /// <summary>A stroke through the points, one <c>Drawing</c> a frame, then <c>EndDraw</c>.</summary>
    public PainterRig Stroke(params (float X, float Y)[] points)
    {
        foreach (var (x, y) in points)
        {
            Painter.Drawing(Screen(x, y));
            Host.Step();
        }
        Painter.EndDraw();
        return this;
    }

    /// <summary>The canvas as it is now (read back from the GPU on that device).</summary>
    public Texture2D Canvas() => Context.Graphics.ReadPixels(Painter.renderTexture!);

    public static Texture2D Square(int size, Color c)
    {
        var t = new Texture2D(size, size, name: "pen");
        for (int y = 0; y < size; y++) for (int x = 0; x < size; x++) t.SetPixel(x, y, c);
        return t;
    }

    public void Dispose() => Host.Dispose();
}
