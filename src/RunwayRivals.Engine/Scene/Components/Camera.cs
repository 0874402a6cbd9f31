using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// Orthographic camera over the world. Screen coordinates are reference-canvas pixels
/// (1080 × 1920), origin bottom-left, as the pointer reports them.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units; 9.6 gives 100 screen pixels per unit.</summary>
    public float OrthographicSize { get; set; } = 9.6f;
    public Color BackgroundColor { get; set; } = Color.Hex("#F8E1EC");

    public float Aspect => Context.Screen.Width / (float)Context.Screen.Height;

    /// <summary>The camera tagged "MainCamera" in the loaded scenes, else the first camera.</summary>
    public static Camera? Main => GameContext.Current?.Scenes.MainCamera;

    public float PixelsPerUnit => Context.Screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = SceneObject.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - Context.Screen.Width / 2f) / ppu, c.Y + (screen.Y - Context.Screen.Height / 2f) / ppu, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = SceneObject.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + Context.Screen.Width / 2f, (world.Y - c.Y) * ppu + Context.Screen.Height / 2f, world.Z - c.Z);
    }

    /// <summary>A ray straight into the scene through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var w = ScreenToWorldPoint(screen);
        return new Ray(new Vector3(w.X, w.Y, SceneObject.Position.Z), Vector3.UnitZ);
    }
}
