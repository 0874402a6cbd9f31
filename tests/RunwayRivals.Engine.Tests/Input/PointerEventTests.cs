/*
 * Checks which object a pointer press, drag or hover reaches when canvases, panels and world
 * colliders overlap, and that such frames allocate no memory. Canvas and Panel build the interface
 * objects, and World assembles them into a scene whose overlaps the hit and allocation tests rely
 * on. The press test builds a smaller scene with a collider beneath the interface. Input is fed
 * through the test host: a pointer call sets the state and a following Step lets the engine run a
 * frame on it.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Tests.Input;

public class PointerEventTests
{
    /// <summary>
    /// Handling a drag only bumps an integer, so the handler adds nothing to the bytes measured in
    /// the allocation test.
    /// </summary>
    private sealed class DragCounter : Behaviour, IDragHandler, IBeginDragHandler
    {
        public int Drags;
        public void OnBeginDrag(PointerEventData e) { }
        public void OnDrag(PointerEventData e) => Drags++;
    }

    private static SceneObject Canvas(string name, int order)
    {
        var c = new SceneObject(name) { Size = new Vector2(1080, 1920) };
        c.AddComponent(new Canvas { SortingOrder = order });
        return c;
    }

    /// <summary>
    /// Position is relative to the parent and the panel's hits are found around that point. The
    /// Image is what makes it a target; a later sibling lies over an earlier one.
    /// </summary>
    private static SceneObject Panel(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        o.AddComponent(new Image { Color = Color.White });
        return o;
    }

    private static TestWorld World()
    {
        var w = new TestWorld().Scene("S", _ =>
        {
            var cam = new SceneObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var world = new SceneObject("WorldThing") { LocalPosition = new Vector3(3, 3, 0) };
            world.AddComponent(new BoxCollider2D { Size = Vector2.One });
            // drawn last though first in the hierarchy: its sorting order puts it on top
            var top = Canvas("Top", 5);
            Panel(top, "TopPanel", 0, 0, 200, 200).AddComponent<Button>();
            var back = Canvas("Back", 0);
            for (int i = 0; i < 10; i++)
            {
                // Centres run from -400 to 320 in steps of 80, which leaves gaps of 20 between
                // cards 60 wide. Card0 ends at -370, clear of Under, whose left edge is at -150,
                // so it can be hit directly.
                var card = Panel(back, "Card" + i, -400 + i * 80, 0, 60, 60);
                card.AddComponent<Button>();
                card.AddComponent(new CanvasGroup { Alpha = 0.8f });
            }
            // Shares its centre with TopPanel but reaches 150 from it where TopPanel reaches 100,
            // so a rim stays exposed for the drag.
            Panel(back, "Under", 0, 0, 300, 300).AddComponent<DragCounter>();
            Panel(back, "Behind", 0, 400, 1080, 100);
            var same = Canvas("SameOrderLater", 0);
            Panel(same, "Strip", 0, 400, 1080, 100);
        });
        w.Load("S");
        return w;
    }

    private sealed class ColliderProbe : Behaviour, IColliderPointerHandler
    {
        public readonly List<string> Calls = new();
        public void OnMouseDown() => Calls.Add("Down");
        /// <summary>
        /// Records a run of drag frames once, so the expected list doesn't depend on how many there
        /// are. A drag that arrives before any press throws here, as the list is still empty.
        /// </summary>
        public void OnMouseDrag() { if (Calls[^1] != "Drag") Calls.Add("Drag"); }
        public void OnMouseUp() => Calls.Add("Up");
    }

    [Theory]
    [InlineData("Button", 0f, false)]       // a button over the world takes the press
    [InlineData("Picture", 0f, false)]      // so does any picture that takes touches
    [InlineData("Decal", 0f, true)]         // one that takes none lets it through
    [InlineData("Button", 400f, true)]      // beside the interface the world hears it
    public void A_press_the_interface_takes_never_reaches_the_world_collider_beneath(string over, float aside, bool worldHears)
    {
        using var w = new TestWorld().Scene("S", _ =>
        {
            var cam = new SceneObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var furniture = new SceneObject("Furniture");
            // Far larger than the other world object used in these tests, so that the press points
            // lie over it and only the interface decides who hears them.
            furniture.AddComponent(new BoxCollider2D { Size = new Vector2(100, 100) });
            furniture.AddComponent<ColliderProbe>();
            var ui = Canvas("Ui", 0);
            Panel(ui, "Button", 0, 0, 200, 200).AddComponent<Button>();
            Panel(ui, "Picture", 0, 300, 200, 200);
            Panel(ui, "Decal", 0, -300, 200, 200).GetComponent<Image>()!.RaycastTarget = false;
        });
        w.Load("S");
        var probe = w.Context.Scenes.Find("Furniture")!.GetComponent<ColliderProbe>()!;
        int clicks = 0;
        w.Context.Scenes.Find("Button")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var at = w.Host.ScreenPointOf(w.Context.Scenes.Find(over)!) + new Vector2(aside, 0);

        // Press, move and release each get a frame of their own, so that the phases are not merged
        // into one.
        w.Host.PointerDown(at);
        w.Host.Step();
        w.Host.PointerMove(at + new Vector2(30, 0));
        w.Host.Step();
        w.Host.PointerUp();
        w.Host.Step();

        Assert.Equal(worldHears ? new[] { "Down", "Drag", "Up" } : [], probe.Calls);
        // The 30 px move between press and release stays on the button, so it still counts as one
        // click. Pressing 400 px aside misses the button and counts none.
        Assert.Equal(over == "Button" && aside == 0 ? 1 : 0, clicks);
    }

    [Theory]
    [InlineData("Under", "TopPanel")]        // the higher sorting order wins over hierarchy
    [InlineData("Card0", "Card0")]
    [InlineData("Behind", "Strip")]          // equal orders: the later canvas is on top
    public void Hits_follow_the_drawing_order(string at, string expected)
    {
        using var w = World();
        // The point is the centre of the named object, which may be covered: at the centre of
        // Under the hit is TopPanel, and at Behind it is Strip.
        var point = w.Host.ScreenPointOf(w.Context.Scenes.Find(at)!);
        Assert.Equal(expected, w.Context.Events.RaycastInterface(point)?.Name);
        // The list runs from bottom to top. Back and SameOrderLater tie at 0 and keep their
        // hierarchy order; Top comes last with 5, though it was created first.
        var order = w.Context.Events.CanvasesInDrawOrder().Select(c => c.SceneObject.Name);
        Assert.Equal(new[] { "Back", "SameOrderLater", "Top" }, order);
    }

    [Fact]
    public void Frames_of_hovering_dragging_and_resting_allocate_nothing()
    {
        using var w = World();
        var host = w.Host;
        var under = w.Context.Scenes.Find("Under")!.GetComponent<DragCounter>()!;
        // hover: the pointer moves every frame, so every frame looks under it
        void Hover(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                host.PointerMove(new Vector2(10 + i % 500, 300 + i % 7));
                host.Step();
            }
        }
        // a drag over the panel under the top canvas' button, away from it
        void Drag(int frames)
        {
            // An offset of 125 falls between TopPanel's half height of 100 and Under's 150. The
            // lookup by name runs inside the measured window too, so it must not allocate either.
            var at = host.ScreenPointOf(w.Context.Scenes.Find("Under")!) + new Vector2(0, 125);
            host.PointerDown(at);
            for (int i = 0; i < frames; i++)
            {
                // Swinging from side to side changes the position every frame while staying over
                // the panel.
                host.PointerMove(at + new Vector2(i % 2 == 0 ? 20 : -20, 0));
                host.Step();
            }
            host.PointerUp();
        }
        // Warm-up: first-time costs such as compiling methods and growing buffers are paid before
        // measuring starts.
        Hover(20);
        Drag(20);
        var seen = new List<long>();
        // as the renderer's walk test: a stray runtime allocation lands in one window only
        for (int attempt = 0; attempt < 4 && (seen.Count == 0 || seen[^1] != 0); attempt++)
        {
            // Counts this thread only. The list grows after the difference is taken, so its own
            // storage stays out of the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Hover(60);
            Drag(30);
            host.Step(30);
            seen.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Guards against an empty success: zero bytes would prove nothing if the drag had missed
        // its panel.
        Assert.True(under.Drags > 0, "the drag reached its handler");
        Assert.True(seen[^1] == 0, "bytes allocated per window of hovering, dragging and resting frames: " + string.Join(", ", seen));
    }
}
