/*
 * Drives the drag components with simulated pointer input in a headless host and checks where the
 * dragged object, and in some tests the character, ends up. Each test builds its scene through
 * World, gets a screen point for its object, then presses, moves and releases, with frames run in
 * between so that glides and tilts can play out. Scene objects are created inside the callback
 * given to World, so the captured variables hold null until World has loaded the scene.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Tests.Painting;

public class DragBehaviourTests
{
    /// <summary>A scene with a camera, a canvas and what the test builds; the context rethrows behaviour faults.</summary>
    private static (GameContext Ctx, HeadlessHost Host) World(Action<SceneObject> build)
    {
        // RethrowExceptions makes an exception inside a component fail the test instead of passing
        // unnoticed.
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Scenes.Register("Drag", _ =>
        {
            UiKit.Camera();
            build(UiKit.Canvas("Canvas"));
        });
        var host = new HeadlessHost(ctx);
        host.LoadScene("Drag");
        // The frames run here let components finish their first-frame setup before a test reads
        // positions or presses the pointer.
        host.Step(2);
        return (ctx, host);
    }

    private static SceneObject WorldBox(string name, Vector3 at, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at };
        o.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        return o;
    }

    private static Vector2 Screen(HeadlessHost host, SceneObject o) => host.ScreenPointOf(o);

    /// <summary>
    /// Compares by distance, within 0.0001 units, because glides and screen-to-world conversions
    /// leave rounding errors that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");

    [Fact]
    public void A_released_tool_always_returns_to_where_its_drag_began_and_the_face_zooms_back()
    {
        SceneObject tool = null!, character = null!;
        var (_, host) = World(canvas =>
        {
            var bar = UiKit.Node(canvas, "ToolBar", -430, 0, 200, 800);
            tool = UiKit.Image(bar, "LipstickT", 0, 100, 120, 300, raycast: true);
            var drag = tool.AddComponent<Draggable>();
            new SceneObject("Sparkles", tool).AddComponent<ParticleSystem>();
            character = new SceneObject("Character") { LocalPosition = new Vector3(-1, -2, 0) };
            // handed over as the battle's builder does
            drag.makeUpBar = UiKit.Node(canvas, "BackBarMakeUp", 402, 0);
            drag.character = character;
            drag.zoomPose = new SceneObject("CharacterZoom") { LocalPosition = new Vector3(0, -6, 0), LocalScale = new Vector3(1.6f, 1.6f, 1) };
            drag.restPose = new SceneObject("MakeUpTransform") { LocalPosition = new Vector3(-1, -2, 0), LocalScale = Vector3.One };
        });
        // Read after World has run its frames, so this is the place where the drag really begins.
        var start = tool.Position;
        var from = Screen(host, tool);
        host.PointerDown(from);
        // Three far-apart targets with 8 frames each give 24 frames of dragging, enough for the
        // character to reach zoomPose before the checks below. The path also shows that the tool
        // returns to its start and not to some point along the way.
        foreach (var to in new[] { from + new Vector2(300, 400), from + new Vector2(-200, 900), from + new Vector2(500, -300) })
        {
            host.PointerMove(to);
            host.Step(8);
        }
        Assert.NotEqual(start, tool.Position);
        Assert.True(tool.Child(0)!.GetComponent<ParticleSystem>()!.IsPlaying);
        Near(new Vector3(0, -6, 0), character.Position);
        // The back bar was built at x = 402 and is expected 200 units further right while the tool
        // is held.
        Assert.Equal(602f, SceneObject.Find("BackBarMakeUp")!.LocalPosition.X, 2);
        host.PointerUp();
        // The return is animated, so the tool, the tilt and the character are checked only after
        // half a second.
        host.RunFor(0.5f);
        Near(start, tool.Position);
        Assert.Equal(0f, tool.EulerAngles.Z, 3);
        Near(new Vector3(-1, -2, 0), character.Position);
        Assert.Equal(Vector3.One, character.LocalScale);
        Assert.False(tool.Child(0)!.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    /// <summary>
    /// The pointer travels 900 pixels sideways, far past the rail's end, so x must stop at 2.49 on
    /// either side. The 350 pixels of upward movement must leave y at 1.06.
    /// </summary>
    [Theory]
    [InlineData(900f, 2.49f)]
    [InlineData(-900f, -2.49f)]
    public void A_bg_under_drag_selection_stays_on_its_rail(float dx, float railEnd)
    {
        SceneObject bg = null!;
        int downs = 0, moves = 0, ups = 0;
        var (_, host) = World(_ =>
        {
            // The parent sits at y = -1, so local and world positions differ. The rail is checked
            // in local coordinates, which would fail if the limits were applied in world space.
            var strip = new SceneObject("Strip") { LocalPosition = new Vector3(0, -1, 0) };
            bg = WorldBox("bg", new Vector3(0, 1.06f, 0), strip);
            var drag = bg.AddComponent<DragSelection>();
            drag.ActionDownEvent += () => downs++;
            drag.ActionMoveEvent += () => moves++;
            drag.ActionUpEvent += () => ups++;
        });
        var from = Screen(host, bg);
        host.Drag(from, from + new Vector2(dx, 350));
        Near(new Vector3(railEnd, 1.06f, 0), bg.LocalPosition);
        // A whole drag raises one down and one up event, while the move event is raised repeatedly
        // along the way.
        Assert.Equal((1, 1), (downs, ups));
        Assert.True(moves > 5);
    }

    [Fact]
    public void Drag_puts_its_object_back_in_the_frame_it_is_released()
    {
        SceneObject box = null!;
        Drag drag = null!;
        var (ctx, host) = World(_ =>
        {
            box = new SceneObject("Spoon") { LocalPosition = new Vector3(1, 1, 0) };
            box.AddComponent(new SpriteRenderer { Sprite = new Sprite("spoon", new Texture2D(100, 100)) });
            drag = box.AddComponent<Drag>();
        });
        Assert.NotNull(box.GetComponent<BoxCollider2D>()); // added on the first frame
        var from = Screen(host, box);
        host.PointerDown(from);
        // Only X and Y of the converted point are used, since the object has to stay at depth 0.
        var world = ctx.Scenes.MainCamera!.ScreenToWorldPoint(new Vector3(from, 0));
        Near(new Vector3(world.X, world.Y, 0), box.Position); // centred on the pointer
        host.PointerMove(from + new Vector2(250, 120));
        host.Step(3);
        Assert.True(drag.dragdraw);
        Assert.NotEqual(new Vector3(1, 1, 0), box.Position);
        // No Step follows the release, so the object must already be back when PointerUp returns;
        // a glide home would fail here.
        host.PointerUp();
        Near(new Vector3(1, 1, 0), box.Position);
        Assert.False(drag.dragdraw);
    }

    /// <summary>
    /// The tool starts at (2, 2) and pos is preset to (0.5, 0.5), so the end position tells which
    /// source won. The two listed tool names replace pos with their own rest place, while Spatula
    /// ends at the preset pos. In no case does the tool go back to where the drag began.
    /// </summary>
    [Theory]
    [InlineData("LipstickT", 0.02f, 0.89f)]
    [InlineData("BlushonBrush", -0.01f, 1.05f)]
    [InlineData("Spatula", 0.5f, 0.5f)] // any other name keeps the rest place it had
    public void Drag_a_returns_a_tool_to_its_rest_place(string name, float x, float y)
    {
        SceneObject tool = null!, character = null!;
        var (_, host) = World(_ =>
        {
            // The character is never handed to DragA, so the component has to find it in the scene
            // by itself.
            character = new SceneObject("Character") { LocalPosition = new Vector3(-1.34f, -9.85f, 10) };
            tool = WorldBox(name, new Vector3(2, 2, 0));
            tool.AddComponent(new DragA { pos = new Vector3(0.5f, 0.5f, 0) });
        });
        var from = Screen(host, tool);
        host.PointerDown(from);
        host.PointerMove(from + new Vector2(-150, -200));
        // Twenty frames let the tilt reach 30 degrees and put the character in its zoomed
        // position.
        host.Step(20);
        Assert.Equal(DragA.ZoomedCharacter, character.Position);
        Assert.Equal(30f, tool.EulerAngles.Z, 2);
        host.PointerUp();
        host.RunFor(0.4f);
        Near(new Vector3(x, y, 0), tool.LocalPosition);
        Assert.Equal(DragA.RestingCharacter, character.Position);
        Assert.Equal(DragA.RestingScale, character.LocalScale.X, 5);
    }

    [Fact]
    public void Dand_d_follows_the_pointer_then_glides_home()
    {
        SceneObject box = null!;
        var (_, host) = World(_ => { box = WorldBox("Cup", new Vector3(-2, 3, 0)); box.AddComponent<DandD>(); });
        // The box is grabbed off its centre, and that offset must survive the drag. At 100 pixels
        // per unit, the move of (100, -200) takes the box from (-2, 3) to (-1, 1); centring it on
        // the pointer would give (-0.7, 1.1) instead.
        var from = Screen(host, box) + new Vector2(30, 10);
        host.PointerDown(from);
        host.PointerMove(from + new Vector2(100, -200));
        host.Step();
        Assert.Equal(-1f, box.Position.X, 3);
        Assert.Equal(1f, box.Position.Y, 3);
        host.PointerUp();
        host.RunFor(0.6f);
        Near(DandD.HomePoint, box.Position);
    }

    [Fact]
    public void The_drags_also_work_on_a_panel()
    {
        SceneObject chip = null!;
        var (_, host) = World(canvas =>
        {
            // a page's rail in world-like units: one unit is 100 canvas units
            var rail = UiKit.Node(canvas, "Rail", 0, 0);
            // With the rail scaled by 100, the chip's local coordinates have the size of world
            // units, so the same limit of 2.49 applies on a canvas as in the world test.
            rail.LocalScale = new Vector3(100, 100, 1);
            chip = UiKit.Image(rail, "bg", 0, 1.06f, 1.2f, 0.8f, raycast: true);
            chip.AddComponent<DragSelection>();
        });
        var from = Screen(host, chip);
        host.Drag(from, from + new Vector2(900, 0));
        Near(new Vector3(2.49f, 1.06f, 0), chip.LocalPosition);
    }
}
