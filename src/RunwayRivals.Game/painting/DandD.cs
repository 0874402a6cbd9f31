using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Drags the object on the plane facing the camera through it; let go, it glides to a fixed point.</summary>
public sealed class DandD : PointerDragBehaviour
{
    public static readonly Vector3 HomePoint = new(0.2f, 0.2f, 0);

    public Plane dragPlane;
    public Vector3 offset;
    public Camera? myMainCamera;

    protected override void Start() => myMainCamera = Camera.Main;

    public override void OnMouseDown()
    {
        if (HitOnPlane() is Vector3 hit) offset = SceneObject.Position - hit;
    }

    public override void OnMouseDrag()
    {
        if (HitOnPlane() is Vector3 hit) SceneObject.Position = hit + offset;
    }

    public override void OnMouseUp()
    {
        _ = HitOnPlane();
        SceneObject.TweenPosition(HomePoint, 0.5f);
    }

    /// <summary>Builds the plane through the object facing the camera and casts the pointer's ray onto it.</summary>
    private Vector3? HitOnPlane()
    {
        var forward = Vector3.UnitZ;
        var origin = PointerPoint();
        if (!OnInterface && myMainCamera != null)
        {
            var ray = myMainCamera.ScreenPointToRay(new Vector3(Input.PointerPosition, 0));
            origin = ray.Origin;
            forward = ray.Direction;
        }
        // the camera looks along +z
        var at = SceneObject.Position;
        dragPlane = new Plane(Vector3.UnitZ, -at.Z);
        float denom = Vector3.Dot(dragPlane.Normal, forward);
        if (MathF.Abs(denom) < 1e-6f) return null;
        float t = -(Vector3.Dot(dragPlane.Normal, origin) + dragPlane.D) / denom;
        return origin + forward * t;
    }
}
