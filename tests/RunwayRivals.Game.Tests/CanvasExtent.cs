/*
 * Measures the box around the images of an object and its descendants by taking their rectangles
 * into the root's space, so results from different panels under one root can be compared. Of
 * returns the horizontal part of Bounds.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests;

/// <summary>How far an object's pictures reach across its canvas, in canvas units.</summary>
internal static class CanvasExtent
{
    public static (float Left, float Right) Of(SceneObject panel)
    {
        var (min, max) = Bounds(panel);
        return (min.X, max.X);
    }

    public static (Vector2 Min, Vector2 Max) Bounds(SceneObject panel)
    {
        var root = panel.Root;
        // The box starts inside out so that the first corner sets both ends; with no image found
        // it is returned that way.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Walk(SceneObject o)
        {
            if (o.GetComponent<Image>() != null)
            {
                var r = o.LocalRect;
                foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height) })
                {
                    var p = root.InverseTransformPoint(o.TransformPoint(corner));
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
            foreach (var child in o.Children) Walk(child);
        }
        Walk(panel);
        return (min, max);
    }
}
