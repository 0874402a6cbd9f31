/*
 * Wraps the creation of scene objects in one-line calls, so that builders can nest them as a tree.
 * Image, FilledImage and Label each start from Node, which places and sizes an object under its
 * parent, and then add their component; Button builds on Image. Some calls return the scene object
 * and others the component, whose SceneObject leads back to it. Builders that document children by
 * index depend on the order of these calls.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes;

/// <summary>Small constructors that keep scene builders reading as a tree.</summary>
public static class UiKit
{
    /// <summary>
    /// Must stay above WorldScreen: static fields are initialised in textual order, and WorldScreen
    /// divides this value, giving 10.8 by 19.2 units.
    /// </summary>
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var o = new SceneObject(name) { Size = CanvasSize };
        o.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return o;
    }

    /// <summary>The world's screen, in world units: the canvas at 100 pixels a unit.</summary>
    public static readonly Vector2 WorldScreen = CanvasSize / 100f;

    /// <summary>The scale at which <paramref name="sprite"/> covers the whole world screen.</summary>
    public static Vector3 ScreenCover(Sprite? sprite)
    {
        // Each axis is scaled separately, so a sprite of other proportions is stretched. A 5.4 by
        // 9.6 sprite gets scale 2 on both axes; a missing one counts as 1 by 1 and gets 10.8 and
        // 19.2.
        var size = sprite?.WorldSize ?? Vector2.One;
        return new Vector3(WorldScreen.X / size.X, WorldScreen.Y / size.Y, 1f);
    }

    public static SceneObject Camera(string name = "Main Camera", Color? background = null)
    {
        // Standing at z -10 keeps the camera off the z 0 plane where the world sprites are placed.
        var o = new SceneObject(name) { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        o.AddComponent(new Camera { BackgroundColor = background ?? Color.Hex("#FBE3EE") });
        return o;
    }

    /// <summary>
    /// The position is local to the parent and marks the node's centre, so children move with their
    /// parent.
    /// </summary>
    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0, float w = 100, float h = 100) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };

    public static SceneObject Image(SceneObject parent, string name, float x, float y, float w, float h, Sprite? sprite = null, Color? color = null, bool raycast = false)
    {
        var o = Node(parent, name, x, y, w, h);
        // A sprite with a border is sliced, so its corners keep their shape at other sizes.
        // Without a sprite this is a plain rectangle of the given colour.
        o.AddComponent(new Image
        {
            Sprite = sprite,
            Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            Color = color ?? Engine.Graphics.Color.White,
            RaycastTarget = raycast,
        });
        return o;
    }

    /// <summary>A picture that fills horizontally from the left (progress bars).</summary>
    public static Image FilledImage(SceneObject parent, string name, float x, float y, float w, float h, Sprite? sprite, Color? color, float fill, FillMethod method = FillMethod.Horizontal)
    {
        var o = Node(parent, name, x, y, w, h);
        // The type is Filled even for a sprite with a border, so such a sprite is not sliced here.
        return o.AddComponent(new Image { Sprite = sprite, Color = color ?? Engine.Graphics.Color.White, Type = ImageType.Filled, FillMethod = method, FillAmount = fill, RaycastTarget = false });
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float x, float y, float w, float h, float fontSize = 48, Color? color = null, TextAlignment align = TextAlignment.Center, bool bold = true)
    {
        var o = Node(parent, name, x, y, w, h);
        return o.AddComponent(new TextLabel { Text = text, FontSize = fontSize, Color = color ?? Engine.Graphics.Color.White, Alignment = align, Bold = bold });
    }

    /// <summary>A pressable picture; <paramref name="onClick"/> is bound as the scene's button handler.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float w, float h, Sprite? sprite, Action? onClick = null, Color? color = null)
    {
        // Raycasts are off by default for pictures, so they must be turned on here for the button
        // to receive presses.
        var o = Image(parent, name, x, y, w, h, sprite, color, raycast: true);
        var b = o.AddComponent(new Button { TargetGraphic = o.GetComponent<Image>() });
        // Without a handler the button is still complete, and callers can add further listeners,
        // as the rating stars do.
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// Returns the source so the caller can keep it and play it later, as the versus animation does
    /// with its bell.
    /// </summary>
    public static AudioSource Sound(SceneObject parent, string name, AudioClip? clip, bool loop = false)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent(new AudioSource { Clip = clip, Loop = loop });
    }
}
