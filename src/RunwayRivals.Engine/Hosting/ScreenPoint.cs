using System.Numerics;

namespace RunwayRivals.Engine.Hosting;

/// <summary>
/// Where a player would put a finger to touch an object: reference-canvas pixels, origin bottom-left.
/// Interface objects by their rectangle's centre, world objects by their collider's centre through the camera.
/// </summary>
public static class ScreenPoint
{
    public static bool IsInterface(SceneObject o) => o.GetComponentInParent<Canvas>() != null;

    public static Vector2 Of(GameContext ctx, SceneObject o)
    {
        if (IsInterface(o)) return ctx.Events.CanvasToScreen(o.TransformPoint(o.LocalRect.Center));
        return WorldToScreen(ctx, WorldCentre(o));
    }

    /// <summary>The screen point <paramref name="delta"/> away from the object's point: canvas units for interface objects, world units for world objects.</summary>
    public static Vector2 Offset(GameContext ctx, SceneObject o, Vector2 delta)
    {
        if (IsInterface(o)) return ctx.Events.CanvasToScreen(o.TransformPoint(o.LocalRect.Center) + delta);
        return WorldToScreen(ctx, WorldCentre(o) + delta);
    }

    public static bool IsOnScreen(GameContext ctx, Vector2 screen) =>
        screen.X >= 0 && screen.Y >= 0 && screen.X <= ctx.Screen.Width && screen.Y <= ctx.Screen.Height;

    private static Vector2 WorldCentre(SceneObject o)
    {
        var col = o.GetComponent<Collider2D>();
        return col != null ? o.TransformPoint(col.Offset) : new Vector2(o.Position.X, o.Position.Y);
    }

    private static Vector2 WorldToScreen(GameContext ctx, Vector2 world)
    {
        var cam = ctx.Scenes.MainCamera;
        if (cam == null) return world;
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
