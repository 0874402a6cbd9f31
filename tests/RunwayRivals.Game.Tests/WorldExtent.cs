/*
 * Finds a sprite's world box by laying two opposite corners around its pivot and transforming
 * them; the renderer must have a sprite.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests;

/// <summary>Where a sprite's picture lies in the world.</summary>
internal static class WorldExtent
{
    public static (Vector2 Min, Vector2 Max) Of(SpriteRenderer r)
    {
        var size = r.Sprite!.WorldSize;
        var pivot = r.Sprite.Pivot;
        var m = r.SceneObject.LocalToWorld;
        var a = Vector2.Transform(-pivot * size, m);
        var b = Vector2.Transform((Vector2.One - pivot) * size, m);
        // A negative scale swaps the corners, so they are sorted again.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
