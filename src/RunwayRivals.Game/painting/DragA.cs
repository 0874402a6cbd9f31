using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Drags a makeup tool by the point it was taken at, tilted, with the battle's panels out of the
/// way and the face zoomed; let go, everything goes back and the tool returns to its rest place.
/// Panels and a model the scene does not have (a studio page) are left out.
/// </summary>
public sealed class DragA : PointerDragBehaviour
{
    public static readonly Vector3 Tilt = new(0, 0, 30);
    public static readonly Vector3 ZoomedCharacter = new(-1.34f, -12.06f, 10), RestingCharacter = new(-1.34f, -9.85f, 10);
    public const float ZoomedScale = 1.156f, RestingScale = 0.9877499f;
    public static readonly Vector3 LipstickRest = new(0.02f, 0.89f, 0), BrushRest = new(-0.01f, 1.05f, 0);

    public Vector3 screenPoint;
    public Vector3 offset;
    public Vector3 pos;
    public Vector3 rot;
    public bool flag;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void Start() => Input.MultiTouchEnabled = false;

    public override void OnMouseDown()
    {
        offset = SceneObject.Position - PointerPoint(screenPoint.Z);
        ShowCursor();
        ActionDownEvent?.Invoke();
        flag = true;
        rot = Tilt;
        SceneObject.TweenRotation(rot, 0.3f);
        if (BackBarRightX() is float right) SceneObject.Find("BackBarMakeUp")?.TweenLocalPositionX(right, 0.3f);
        SceneObject.Find("MakeUpB")?.TweenLocalPositionX(-510f, 0.3f);
        SceneObject.Find("DressUp")?.TweenLocalPositionX(568f, 0.3f);
        var character = SceneObject.Find("Character");
        character?.TweenPosition(ZoomedCharacter, 0.3f);
        character?.TweenScale(ZoomedScale, 0.3f);
        pos = Name switch
        {
            "LipstickT" => LipstickRest,
            "EyebrowPencil" or "EyelashesBrush" or "BlushonBrush" => BrushRest,
            _ => pos,
        };
    }

    public override void OnMouseDrag()
    {
        SceneObject.Position = PointerPoint(screenPoint.Z) + offset;
        ActionMoveEvent?.Invoke();
    }

    public override void OnMouseUp()
    {
        ShowCursor();
        ActionUpEvent?.Invoke();
        flag = false;
        SceneObject.Find("BackBarMakeUp")?.TweenLocalPositionX(394f, 0.5f);
        SceneObject.Find("MakeUpB")?.TweenLocalPositionX(-379f, 0.5f);
        SceneObject.Find("DressUp")?.TweenLocalPositionX(397f, 0.5f);
        var character = SceneObject.Find("Character");
        character?.TweenPosition(RestingCharacter, 0.3f);
        character?.TweenScale(RestingScale, 0.3f);
        SceneObject.TweenLocalPosition(pos, 0.3f);
        SceneObject.TweenRotation(Vector3.Zero, 0.3f);
    }

    /// <summary>Where the battle keeps its makeup bar when it is out; no battle, no bar to move.</summary>
    private static float? BackBarRightX() => DressUp.Get()?.RightSideP.X;
}
