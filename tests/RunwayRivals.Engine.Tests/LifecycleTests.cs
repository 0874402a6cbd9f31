/*
 * Checks when behaviours hear their callbacks and what becomes of objects and routines as scenes
 * load, objects switch on and off, or something is destroyed. Each test creates its own TestWorld,
 * registers scene builders by name, loads one, and then advances frames with Host.Step where it
 * needs them. Small recording behaviours note the calls they receive, and the tests compare those
 * notes with the expected order. Several cases act from inside a callback or a running routine,
 * where the engine has to finish the current work before the request takes effect.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_documented_order_and_inactive_objects_wake_late()
    {
        using var w = new TestWorld();
        ProbeBehaviour? live = null, sleeping = null;
        w.Scene("A", _ =>
        {
            live = new SceneObject("Live").AddComponent<ProbeBehaviour>();
            var off = new SceneObject("Off");
            off.SetActive(false);
            // The object is already inactive when the component is added, so Awake is held back
            // instead of running at once.
            sleeping = off.AddComponent<ProbeBehaviour>();
        });
        w.Load("A");
        // a loaded scene has started before it is first drawn
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, live!.Calls);
        Assert.Empty(sleeping!.Calls);

        w.Host.Step();
        // Start is not repeated: the frame only appends FixedUpdate and then Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update" }, live.Calls);

        // Activation wakes and enables within the call itself. Start is not part of it, and no
        // frame runs afterwards, so this probe never starts.
        sleeping.SceneObject.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, sleeping.Calls);
        live.SceneObject.SetActive(false);
        Assert.Equal("OnDisable", live.Calls[^1]);

        SceneObject.Destroy(sleeping.SceneObject); // outside a frame: at once
        // Destruction disables first, even for a behaviour that was enabled but never started.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, sleeping.Calls.TakeLast(2));
        Assert.True(sleeping.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Find_sees_only_active_objects_by_exact_name_and_children_by_index()
    {
        using var w = new TestWorld();
        w.Scene("A", _ =>
        {
            var root = new SceneObject("Root");
            var a = new SceneObject("A", root);
            new SceneObject("A0", a);
            var a1 = new SceneObject("A1", a);
            new SceneObject("Deep", a1);
            new SceneObject("hidden", root).SetActive(false);
        });
        w.Load("A");
        var root = SceneObject.Find("Root")!;
        // Each number picks a child one level further down: Root's child 0 is A, A's child 1 is
        // A1, and A1's child 0 is Deep.
        Assert.Equal("Deep", root.Child(0, 1, 0)!.Name);
        // A has two children, so index 5 gives null and does not throw.
        Assert.Null(root.Child(0, 5));
        Assert.Null(SceneObject.Find("hidden"));
        // Names are case-sensitive: Root exists and is active, yet "root" finds nothing.
        Assert.Null(SceneObject.Find("root"));
        Assert.Equal("Root/A/A1", SceneObject.Find("A1")!.Path);
    }

    [Fact]
    public void Persistent_objects_survive_a_load_and_the_rest_is_destroyed()
    {
        using var w = new TestWorld();
        SceneObject? kept = null, dropped = null;
        w.Scene("A", _ =>
        {
            kept = new SceneObject("Kept");
            dropped = new SceneObject("Dropped");
        });
        w.Scene("B", _ => new SceneObject("InB"));
        var loaded = new List<string>();
        // Subscribed before the first load, so that A is reported as well as B.
        w.Context.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        w.Load("A");
        // Marked after A has loaded and before B replaces it; only Kept is marked, so Dropped goes
        // with its scene.
        SceneObject.DontDestroyOnLoad(kept!);
        w.Load("B");

        Assert.False(kept!.IsDestroyed);
        Assert.True(dropped!.IsDestroyed);
        Assert.NotNull(SceneObject.Find("Kept"));
        Assert.NotNull(SceneObject.Find("InB"));
        Assert.Equal(new[] { "A", "B" }, loaded);
    }

    [Fact]
    public void A_root_its_builder_keeps_across_loads_still_wakes_and_starts()
    {
        using var w = new TestWorld();
        ProbeBehaviour? probe = null;
        w.Scene("A", _ =>
        {
            var o = new SceneObject("Kept");
            probe = o.AddComponent<ProbeBehaviour>();
            // Called while the builder is still running, before the object has woken. Leaving the
            // scene this early must not make it miss the wake and start that the load gives its
            // objects.
            SceneObject.DontDestroyOnLoad(o);
        });
        w.Load("A");
        w.Host.Step();
        // Only the first three calls matter, since the frame adds its update calls after them.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, probe!.Calls.Take(3));
    }

    [Fact]
    public void A_load_asked_for_inside_a_frame_happens_at_its_end()
    {
        using var w = new TestWorld();
        // The routine is handed over during the build, so it is in place by the time the probe
        // starts.
        w.Scene("A", _ => new SceneObject("Loader").AddComponent<ProbeBehaviour>().RoutineOnStart = p => LoadB(p));
        w.Scene("B", _ => new SceneObject("InB"));
        w.Load("A");
        w.Host.Step();
        Assert.Equal("B", w.Context.Scenes.Active.Name);
        Assert.Null(SceneObject.Find("Loader"));

        // As an iterator, the body runs only when the engine advances it, so the load request
        // comes from inside a running routine. The check after LoadScene shows that the request is
        // merely queued while A stays active.
        static IEnumerable<object?> Body(ProbeBehaviour p)
        {
            p.Context.Scenes.LoadScene("B");
            Assert.Equal("A", p.Context.Scenes.Active.Name); // not yet
            yield break;
        }
        static System.Collections.IEnumerator LoadB(ProbeBehaviour p) => Body(p).GetEnumerator();
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated()
    {
        using var w = new TestWorld();
        int ticks = 0;
        ProbeBehaviour? p = null;
        w.Scene("A", _ =>
        {
            p = new SceneObject("P").AddComponent<ProbeBehaviour>();
            p.RoutineOnStart = _ => Forever();
        });
        w.Load("A");
        w.Host.Step(3);
        // A lower bound is enough: it proves the routine was running without fixing the frame of
        // its first tick.
        Assert.True(ticks >= 2);
        p!.SceneObject.SetActive(false);
        int at = ticks;
        // Switching the object back on must neither resume the old routine nor run Start again to
        // launch a new one; five more frames leave the count unchanged.
        p.SceneObject.SetActive(true);
        w.Host.Step(5);
        Assert.Equal(at, ticks);

        System.Collections.IEnumerator Forever()
        {
            // Yielding hands control back after each tick; without it the loop would never return
            // to the engine.
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void An_object_that_destroys_itself_while_waking_hears_the_same_callbacks_in_a_load_and_in_a_frame()
    {
        using var w = new TestWorld();
        SelfDestroyer? inLoad = null, inFrame = null;
        // First case: the object is created by a builder, so it wakes as part of the load.
        w.Scene("A", _ => inLoad = new SceneObject("Copy").AddComponent<SelfDestroyer>());
        w.Load("A");
        Assert.True(inLoad!.SceneObject.IsDestroyed);

        // Second case: the copy has to be made inside a frame, so a helper does it from its own
        // Update. The flag is set only after the helper's first frame, which therefore spawns
        // nothing.
        var host = new SceneObject("Host").AddComponent<Spawner>();
        w.Host.Step(); // Host starts
        host.SpawnNextUpdate = true;
        w.Host.Step();
        inFrame = host.Spawned!;
        Assert.True(inFrame.SceneObject.IsDestroyed);

        // Destroying itself in Awake doesn't cut the waking short: OnEnable still comes, and then
        // the pair that ends it. Start is absent because the object is gone before it would be
        // due.
        string[] expected = ["Awake", "OnEnable", "OnDisable", "OnDestroy"];
        Assert.Equal(expected, inLoad.Calls);
        Assert.Equal(expected, inFrame.Calls);
    }

    [Fact]
    public void A_behaviour_disabled_in_its_own_Awake_never_hears_OnDisable()
    {
        using var w = new TestWorld();
        SelfDisabler? b = null;
        w.Scene("A", _ => b = new SceneObject("Quiet").AddComponent<SelfDisabler>());
        w.Load("A");
        SceneObject.Destroy(b!.SceneObject);
        // OnDisable answers an earlier OnEnable. This behaviour was never enabled, so neither
        // clearing Enabled in Awake nor the destruction raises it, while OnDestroy still comes
        // because it did wake.
        Assert.Equal(["Awake", "OnDestroy"], b.Calls);
    }

    private sealed class SelfDestroyer : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The entry is added before the destroy request, so the order holds even if the request
        /// were carried out at once.
        /// </summary>
        protected internal override void Awake() { Calls.Add("Awake"); SceneObject.Destroy(SceneObject); }
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class SelfDisabler : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() { Calls.Add("Awake"); Enabled = false; }
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Spawner : Behaviour
    {
        public bool SpawnNextUpdate;
        public SelfDestroyer? Spawned;
        protected internal override void Update()
        {
            if (!SpawnNextUpdate) return;
            // Cleared before spawning, so one request makes one copy.
            SpawnNextUpdate = false;
            // AddComponent still returns the component although its object asks to be destroyed
            // during Awake, so the test can read its calls later.
            Spawned = new SceneObject("Copy").AddComponent<SelfDestroyer>();
        }
    }

    private sealed class Counting : Behaviour
    {
        public int Enables, Disables;
        /// <summary>
        /// An object to switch along with this one, from inside the callback. The SetActive call
        /// made here is nested in the one that raised the callback; null switches nothing.
        /// </summary>
        public SceneObject? AlsoSwitch;
        protected internal override void OnEnable() { Enables++; AlsoSwitch?.SetActive(true); }
        protected internal override void OnDisable() { Disables++; AlsoSwitch?.SetActive(false); }
    }

    [Fact]
    public void Switching_a_tree_on_and_off_allocates_nothing_even_when_its_callbacks_switch_others()
    {
        using var w = new TestWorld();
        Counting? top = null, child = null, other = null;
        w.Scene("A", _ =>
        {
            var root = new SceneObject("Root");
            top = root.AddComponent<Counting>();
            // A second component on the same object, together with the grandchild below, makes the
            // walk cover several components and three levels.
            root.AddComponent<Counting>();
            child = new SceneObject("Child", root).AddComponent<Counting>();
            new SceneObject("Grandchild", child.SceneObject).AddComponent<Counting>();
            other = new SceneObject("Other").AddComponent<Counting>();
            // Other is a root of its own, outside the tree being switched, so it goes off and on
            // only through the child's callbacks.
            child.AlsoSwitch = other.SceneObject;
        });
        w.Load("A");
        var root = top!.SceneObject;
        void Blink() { root.SetActive(false); root.SetActive(true); }
        // One blink before measuring pays the first-time costs; it is counted in the totals below.
        Blink();
        var seen = new List<long>();
        // Repeats until a window of 20 blinks allocates nothing, at most four times; only the last
        // window is judged, so a single stray allocation doesn't fail the test.
        for (int attempt = 0; attempt < 4 && (seen.Count == 0 || seen[^1] != 0); attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) Blink();
            seen.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(seen[^1] == 0, "bytes allocated per 20 blinks: " + string.Join(", ", seen));
        // every blink is still heard once each way, the nested switch included
        int blinks = 1 + 20 * seen.Count;
        // Loading enables once more than the blinks do. With one window that makes 1 + 20 = 21
        // blinks, so 22 enables and 21 disables; a lost or doubled nested callback would break the
        // match.
        Assert.Equal((1 + blinks, blinks), (child!.Enables, child.Disables));
        Assert.Equal((1 + blinks, blinks), (other!.Enables, other.Disables));
    }
}
