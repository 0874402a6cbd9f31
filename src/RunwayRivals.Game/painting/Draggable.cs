using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// A makeup tool dragged over the face: the face zooms in and the makeup bar slides out while it is
/// held; on release both go back and the tool returns to where the drag began.
/// </summary>
public sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static readonly Vector3 Tilt = new(0, 0, 30);
    public const float BarOutX = 602f, BarInX = 402f;

    public SceneObject? m_transform;
    // the battle's makeup drawer, its model and the model's two poses; a tool elsewhere has none
    public SceneObject? makeUpBar;
    public SceneObject? character;
    public SceneObject? zoomPose;
    public SceneObject? restPose;
    public Vector3 pos;
    public Vector3 vec;

    protected override void Start() => m_transform = SceneObject;

    public void OnBeginDrag(PointerEventData e)
    {
        var tool = m_transform ?? SceneObject;
        makeUpBar?.TweenLocalPositionX(BarOutX, 0.3f);
        MoveCharacterTo(zoomPose);
        pos = tool.Position;
        tool.Child(0)?.GetComponent<ParticleSystem>()?.Play();
        tool.TweenRotation(Tilt, 0.3f);
        vec = ToScreen(tool);
    }

    public void OnDrag(PointerEventData e)
    {
        var tool = m_transform ?? SceneObject;
        vec = new Vector3(vec.X + e.Delta.X, vec.Y + e.Delta.Y, vec.Z);
        tool.Position = FromScreen(tool, vec);
    }

    public void OnEndDrag(PointerEventData e)
    {
        var tool = m_transform ?? SceneObject;
        makeUpBar?.TweenLocalPositionX(BarInX, 0.3f);
        MoveCharacterTo(restPose);
        tool.TweenPosition(pos, 0.4f);
        tool.TweenRotation(Vector3.Zero, 0.3f);
        tool.Child(0)?.GetComponent<ParticleSystem>()?.Stop();
    }

    private void MoveCharacterTo(SceneObject? marker)
    {
        if (character == null || marker == null) return;
        character.TweenPosition(marker.Position, 0.3f);
        character.TweenScale(marker.LocalScale, 0.3f);
    }

    /// <summary>The tool's screen point: through the main camera for a world tool, from canvas units for one on a panel.</summary>
    private Vector3 ToScreen(SceneObject tool)
    {
        if (ScreenPoint.IsInterface(tool)) return new Vector3(EventSystem.CanvasToScreen(new Vector2(tool.Position.X, tool.Position.Y)), 0);
        return Camera.Main?.WorldToScreenPoint(tool.Position) ?? tool.Position;
    }

    private Vector3 FromScreen(SceneObject tool, Vector3 screen)
    {
        if (ScreenPoint.IsInterface(tool)) return new Vector3(EventSystem.ScreenToCanvas(new Vector2(screen.X, screen.Y)), tool.Position.Z);
        return Camera.Main?.ScreenToWorldPoint(screen) ?? screen;
    }
}
