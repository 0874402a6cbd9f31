using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests;

/// <summary>How far an object's pictures reach across its canvas, in canvas units.</summary>
internal static class CanvasExtent
{
    public static (float Left, float Right) Of(SceneObject panel)
    {
        var root = panel.Root;
        float left = float.MaxValue, right = float.MinValue;
        void Walk(SceneObject o)
        {
            if (o.GetComponent<Image>() != null)
            {
                var r = o.LocalRect;
                foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height) })
                {
                    float x = root.InverseTransformPoint(o.TransformPoint(corner)).X;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
            foreach (var child in o.Children) Walk(child);
        }
        Walk(panel);
        return (left, right);
    }
}
