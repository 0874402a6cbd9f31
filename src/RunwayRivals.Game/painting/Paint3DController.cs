using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// A slowly turning 3-D object painted by ray casts: a press stamps the pen where the ray meets a mesh
/// whose material paints into a render texture ("_PaintTex"), at the hit's texture coordinate.
/// </summary>
public sealed class Paint3DController : Behaviour
{
    public const float TurnPerSecond = 5f;
    public ITexture? pen;
    public float penScale = 1f;
    public SceneObject map = null!;
    public Material drawMat = null!;
    public Color color = Color.White;

    protected override void Start()
    {
        foreach (var mr in map.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (mr.Material?.GetTexture("_PaintTex") is RenderTexture rt) Clear(rt);
    }

    protected override void Update()
    {
        var e = map.LocalEulerAngles;
        map.LocalEulerAngles = e with { Y = e.Y + TurnPerSecond * Time.DeltaTime };
        if (pen == null || !Input.GetMouseButtonDown(0) || Camera.Main is not { } cam) return;
        if (!Context.Physics.Raycast(cam.ScreenPointToRay(Input.MousePosition), out var hit, 100f)) return;
        if (hit.SceneObject.GetComponent<MeshRenderer>()?.Material?.GetTexture("_PaintTex") is not RenderTexture rt) return;
        drawMat.SetColor("_Color", color);
        float w = pen.Width * penScale, h = pen.Height * penScale;
        var uv = hit.TextureCoord;
        var g = Context.Graphics;
        g.Active = rt;
        g.DrawTexture(new RectF(uv.X * rt.Width - w / 2f, rt.Height - uv.Y * rt.Height - h / 2f, w, h), pen, drawMat);
        g.Active = null;
    }

    /// <summary>A colour button's choice for the next dabs.</summary>
    public void SetColor(Color c) => color = c;

    private void Clear(RenderTexture rt)
    {
        var g = Context.Graphics;
        g.Active = rt;
        g.Clear(Color.Clear);
        g.Active = null;
    }
}
