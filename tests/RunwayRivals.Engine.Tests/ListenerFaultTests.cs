/*
 * Checks that an exception thrown by a click, trigger or scene-loaded listener, or by a
 * component's Update, ends in the context's log and count while the other listeners and later
 * frames still run. Both tests build their world through PlayingWorld, load scene A, drive the
 * host by clicks and steps, and then read ExceptionCount and Log.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

/// <summary>What a listener or callback throws is logged and play goes on, as the game (not a test) runs.</summary>
public class ListenerFaultTests
{
    private static TestWorld PlayingWorld(Action<GameContext> build)
    {
        var w = new TestWorld();
        // Set before the caller loads the scene, so that a fault raised during loading is already
        // logged rather than rethrown into the test.
        w.Context.RethrowExceptions = false;
        w.Scene("A", build);
        return w;
    }

    private static SceneObject Pressable(SceneObject canvas, string name, float y)
    {
        // The callers place two of these 600 units apart and each is 120 high, so a click on one
        // cannot land on the other.
        var o = new SceneObject(name, canvas) { LocalPosition = new Vector3(0, y, 0), Size = new Vector2(300, 120) };
        o.AddComponent(new Image());
        return o;
    }

    [Fact]
    public void A_throwing_button_trigger_or_scene_loaded_listener_is_logged_and_the_others_still_run()
    {
        int heard = 0, loadedAfterFault = 0;
        SceneObject? button = null, trigger = null;
        using var w = PlayingWorld(ctx =>
        {
            var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
            canvas.AddComponent<Canvas>();
            button = Pressable(canvas, "Broken", 300);
            var click = button.AddComponent<Button>().OnClick;
            // The throwing listener is added first, so heard can reach 1 only if the one after it
            // still runs.
            click.AddListener(() => throw new InvalidOperationException("button fault"));
            click.AddListener(() => heard++);
            trigger = Pressable(canvas, "Pad", -300);
            trigger.AddComponent<EventTrigger>().On(EventTriggerType.PointerDown).AddListener(_ => throw new ArgumentException("trigger fault"));
        });
        // Subscribed before Load, thrower first again, so the second handler counts only if the
        // fault did not cut the round short.
        w.Context.Scenes.SceneLoaded += _ => throw new FormatException("loaded fault");
        w.Context.Scenes.SceneLoaded += _ => loadedAfterFault++;

        w.Load("A");
        w.Host.Click(button!);
        w.Host.Click(trigger!);
        w.Host.Step(3);

        Assert.Equal(1, heard);
        Assert.Equal(1, loadedAfterFault);
        // One fault each from the load, the button and the trigger.
        Assert.Equal(3, w.Context.ExceptionCount);
        foreach (var fault in new[] { "button fault", "trigger fault", "loaded fault" })
            Assert.True(w.Context.Log.Contains(fault), fault);
    }

    [Fact]
    public void The_same_fault_every_frame_is_logged_once_with_its_stack_and_then_counted()
    {
        using var w = PlayingWorld(_ => new SceneObject("Faulty").AddComponent<ThrowsEveryFrame>());
        w.Load("A");
        w.Host.Step(120);

        Assert.Equal(120, w.Context.ExceptionCount);
        var lines = w.Context.Log.Recent.Where(l => l.Contains("every frame", StringComparison.Ordinal)).ToList();
        // A stack trace marks its frames with " at ", so exactly one of the lines may carry the
        // stack.
        Assert.Single(lines, l => l.Contains(" at ", StringComparison.Ordinal));
        Assert.Equal(3, lines.Count); // the first, then at 10 and 100
        Assert.Contains("100 times so far", lines[^1]);
    }

    private sealed class ThrowsEveryFrame : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("every frame");
    }
}
