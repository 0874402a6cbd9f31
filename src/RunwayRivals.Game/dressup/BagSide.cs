using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// On stage the player stands left of her rival, and a bag in her left hand would hang over the rival's
/// skirt; it moves to her free right hand (the same picture mirrored about her) when that hand holds nothing.
/// </summary>
public static class BagSide
{
    public static void ToOuterHand(SceneObject? bag, params SceneObject?[] handItems)
    {
        if (bag?.GetComponent<SpriteRenderer>() is not { Enabled: true, Sprite: { } sprite } renderer || renderer.FlipX) return;
        if (handItems.Any(h => h?.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null })) return;
        renderer.Sprite = new Sprite(sprite.Name, sprite.Texture, sprite.Rect, new Vector2(1f - sprite.Pivot.X, sprite.Pivot.Y), sprite.PixelsPerUnit, sprite.Border);
        renderer.FlipX = true;
    }
}
