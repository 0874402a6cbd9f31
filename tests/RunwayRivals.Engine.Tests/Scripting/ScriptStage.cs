/*
 * Builds two scenes in a test world and plays scripts against them. The constructor only registers
 * the scene builders; loading Menu runs BuildMenu, which fills the probe, field and rail
 * properties, so these are null until then. Play starts a runner, loads Menu and then repeats one
 * cycle: the runner feeds input to the host, the host steps a frame, and the runner checks the
 * result. What the script did is left in the preferences, the probes and the screenshot list for a
 * test to read. Disposing the stage disposes the world.
 */
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Scripting;

/// <summary>
/// A small menu for scripts to play on: buttons that count their clicks in the profile, a panel behind
/// a canvas group, two same-named items, a text field, a drag handle, a world coin and a second scene.
/// </summary>
internal sealed class ScriptStage : IDisposable
{
    /// <summary>
    /// The panel callback is held by the Menu builder, so it runs again on each load of Menu, with
    /// a new canvas group each time.
    /// </summary>
    public ScriptStage(Action<CanvasGroup>? panel = null)
    {
        World = new TestWorld();
        World.Scene("Menu", _ => BuildMenu(panel));
        World.Scene("Next", _ =>
        {
            new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
            canvas.AddComponent<Canvas>();
            new SceneObject("Welcome", canvas).AddComponent(new TextLabel { Text = "Hello" });
        });
    }

    public TestWorld World { get; }
    public GameContext Context => World.Context;
    public PrefStore Prefs => Context.Prefs;
    public PointerProbe Handle { get; private set; } = null!;
    public PointerProbe Coin { get; private set; } = null!;
    public InputField Field { get; private set; } = null!;
    public KeyProbe Keys { get; private set; } = null!;
    public ScrollView Rail { get; private set; } = null!;
    public List<string> Screenshots { get; } = new();
    /// <summary>
    /// The Gems preference as it stood while Menu was being built, or "unset" when the key was
    /// missing. It is empty until Menu has been built and is overwritten by a later build.
    /// </summary>
    public string AwakeSawGems { get; private set; } = "";

    /// <summary>Runs a script from boot to its end as a host would; returns the runner.</summary>
    public ScriptRunner Play(string text, int maxFrames = 20_000, Action<int, int>? resizeWindow = null)
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(Context, Script.Parse(text, "t.script"), output, new StringWriter())
        {
            ScreenshotDirectory = "/shots",
            TakeScreenshot = Screenshots.Add,
            ResizeWindow = resizeWindow,
        };
        // Starting comes before the load, so whatever the runner does at its start is already in
        // place when BuildMenu reads the preferences.
        runner.Start();
        World.Load("Menu");
        for (int i = 0; i < maxFrames; i++)
        {
            runner.Feed(World.Host.Input);
            World.Host.Step();
            // A non-null result ends the run. It is asked for after the step, so the last frame
            // has been played in full when the runner is returned.
            if (runner.AfterFrame() != null) return runner;
        }
        // A script that waits for something that never comes ends here after maxFrames steps
        // instead of hanging the test run.
        throw new TimeoutException("the script did not finish");
    }

    private void BuildMenu(Action<CanvasGroup>? panelSetup)
    {
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
        canvas.AddComponent<Canvas>();
        AwakeSawGems = Context.Prefs.HasKey("Gems") ? Context.Prefs.GetInt("Gems").ToString(CultureInfo.InvariantCulture) : "unset";

        // Behind has the same centre and size as Panel, and Hidden sits in the panel's middle. The
        // three overlap at (0, -400), so a click there shows through its counter which button the
        // canvas group let it reach.
        CountingButton(canvas, "Behind", 0, -400, 600, 600);
        CountingButton(canvas, "Play", 0, 600, 300, 120);
        var panel = Node(canvas, "Panel", 0, -400, 600, 600);
        var group = panel.AddComponent<CanvasGroup>();
        // The callback runs before Hidden is added, so it can set up the group but finds no
        // children in it.
        panelSetup?.Invoke(group);
        CountingButton(panel, "Hidden", 0, 0, 300, 120);

        // Both buttons are named Item, so the name alone does not tell them apart. Separate keys
        // show which of the two was clicked.
        CountingButton(Node(canvas, "Left", -300, 0, 200, 200), "Item", 0, 0, 150, 150, "LeftItem");
        CountingButton(Node(canvas, "Right", 300, 0, 200, 200), "Item", 0, 0, 150, 150, "RightItem");

        var off = Node(canvas, "Off", 300, 300, 200, 200);
        CountingButton(off, "Ghost", 0, 0, 150, 150);
        // Turned off only after Ghost is complete, so a fully working button exists under an
        // inactive parent.
        off.SetActive(false);

        var go = Node(canvas, "GoNext", 300, 800, 200, 100);
        go.AddComponent(new Image());
        go.AddComponent<Button>().OnClick.AddListener(() => Context.Scenes.LoadScene("Next"));
        var score = Node(canvas, "Score", 0, 800, 200, 100);
        score.AddComponent(new TextLabel { Text = "0" });

        var field = Node(canvas, "Field", -300, 600, 300, 80);
        field.AddComponent(new Image());
        var label = Node(field, "FieldText", 0, 0, 300, 80).AddComponent(new TextLabel());
        Field = field.AddComponent(new InputField { TextComponent = label });
        Field.OnEndEdit.AddListener(t => Context.Prefs.SetString("Submitted", t));

        var handle = Node(canvas, "Handle", -300, -800, 100, 100);
        handle.AddComponent(new Image());
        Handle = handle.AddComponent<PointerProbe>();

        Keys = canvas.AddComponent<KeyProbe>();
        // a sideways list: ten 200-unit cards in a 400-unit window
        var rail = Node(canvas, "Rail", 300, -800, 400, 200);
        rail.AddComponent(new Image());
        // The pivot is the content's top left corner, and (-200, 100) is the top left corner of
        // the 400 by 200 rail. The cards therefore start flush with the window and have 2000 - 400
        // = 1600 units left to scroll.
        var cards = new SceneObject("RailCards", rail) { Size = new Vector2(2000, 200), Pivot = new Vector2(0, 1), LocalPosition = new Vector3(-200, 100, 0) };
        Rail = rail.AddComponent(new ScrollView { Content = cards, Vertical = false, Horizontal = true });

        var coin = new SceneObject("Coin") { LocalPosition = new Vector3(4, -5, 0) };
        coin.AddComponent(new BoxCollider2D { Size = Vector2.One });
        Coin = coin.AddComponent<PointerProbe>();
        var farAway = new SceneObject("FarCoin") { LocalPosition = new Vector3(40, 0, 0) };
        farAway.AddComponent(new BoxCollider2D { Size = Vector2.One });
    }

    /// <summary>
    /// Positions are relative to the parent: Hidden at (0, 0) in Panel lies at (0, -400) on the
    /// canvas.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, float x, float y, float w, float h) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };

    private void CountingButton(SceneObject parent, string name, float x, float y, float w, float h, string? key = null)
    {
        var o = Node(parent, name, x, y, w, h);
        o.AddComponent(new Image());
        // The count is read back from the preferences at click time, so it continues from a value
        // already stored there. Buttons given the same key, or the same name and no key, would
        // share one count.
        o.AddComponent<Button>().OnClick.AddListener(() => Prefs.SetInt(key ?? name, Prefs.GetInt(key ?? name) + 1));
    }

    public void Dispose() => World.Dispose();
}
