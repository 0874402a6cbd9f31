/*
 * Checks what scene and physics queries return, and that repeating them allocates nothing. Both
 * tests use the scene from World: a camera, an inactive marker, thirty colliders in a row along x,
 * and an active marker under the last of them. A search for a marker therefore has to pass over a
 * hidden match before it reaches the right one.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Tests.Scene;

public class SceneQueryTests
{
    private sealed class Marker : Behaviour { }

    /// <summary>
    /// Not put in the scene, so a search for it must end in null.
    /// </summary>
    private sealed class Absent : Behaviour { }

    private static TestWorld World()
    {
        var w = new TestWorld().Scene("S", _ =>
        {
            var cam = new SceneObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            // Made before the active marker, so a search that ignored the active state would
            // return this one.
            var hidden = new SceneObject("Hidden");
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
            var root = new SceneObject("Root");
            for (int i = 0; i < 30; i++)
            {
                var o = new SceneObject("Thing" + i, root) { LocalPosition = new Vector3(i, 0, 0) };
                o.AddComponent(new BoxCollider2D { Size = Vector2.One });
                o.AddComponent<QuadCollider>();
            }
            new SceneObject("Found", root.Child(29)).AddComponent<Marker>();
        });
        w.Load("S");
        return w;
    }

    [Fact]
    public void The_first_active_component_is_found_in_hierarchy_order()
    {
        using var w = World();
        var s = w.Context.Scenes;
        Assert.Equal("Found", s.FindObjectOfType<Marker>()!.SceneObject.Name);
        Assert.Null(s.FindObjectOfType<Absent>());
        s.Find("Found")!.SetActive(false);
        Assert.Null(s.FindObjectOfType<Marker>());
        // The boxes are one unit wide and one unit apart, so Thing3 spans x from 2.5 to 3.5 and
        // holds 3.2.
        Assert.Equal("Thing3", w.Context.Physics.OverlapPoint(new Vector2(3.2f, 0.1f))!.SceneObject.Name);
    }

    [Fact]
    public void Queries_made_every_frame_allocate_nothing()
    {
        using var w = World();
        var s = w.Context.Scenes;
        var physics = w.Context.Physics;
        var ray = new Ray(new Vector3(5, 0, -10), Vector3.UnitZ);
        void Queries()
        {
            for (int i = 0; i < 20; i++)
            {
                _ = s.FindObjectOfType<Marker>();
                _ = s.FindObjectOfType<Absent>();
                _ = s.Find("Thing17");
                _ = s.MainCamera;
                _ = physics.OverlapPoint(new Vector2(i, 0));
                _ = physics.Raycast(ray, out _);
            }
        }
        // Run once unmeasured, so that first-call costs such as JIT compilation stay out of the
        // count.
        Queries();
        var seen = new List<long>();
        // Measures up to four rounds and stops at the first that allocates nothing. Only the last
        // round decides, so a one-off allocation is forgiven while one that recurs in each round
        // fails.
        for (int attempt = 0; attempt < 4 && (seen.Count == 0 || seen[^1] != 0); attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Queries();
            seen.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(seen[^1] == 0, "bytes allocated per window of queries: " + string.Join(", ", seen));
    }
}
