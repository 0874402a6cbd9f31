/*
 * Runs tweens on a headless world and reads the property back after known stretches of time. Each
 * frame-driven test gets a world and one object from World(), starts tweens through the object's
 * extension calls or Tweens.Play, then advances the host with RunFor or Step. Together they pin
 * down timing, easing, looping, delays, replacement of a tween by another on the same property,
 * and replay of a tween already made. Mid-run values are compared with a tolerance because time
 * moves in whole frames, while end values are mostly compared exactly.
 */
using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The object is made inside the scene's build callback, so Load has to run that callback
    /// before it returns for the result to be non-null. The caller owns the world and disposes it.
    /// </summary>
    private static (TestWorld, SceneObject) World()
    {
        var w = new TestWorld();
        SceneObject? o = null;
        w.Scene("A", _ => o = new SceneObject("T"));
        w.Load("A");
        return (w, o!);
    }

    [Fact]
    public void Linear_tween_reaches_its_end_after_its_duration_and_fires_completion_once()
    {
        var (w, o) = World();
        using var _ = w;
        int done = 0;
        o.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        w.Host.RunFor(0.5f);
        // Half of the one second gives 10 * 0.5 = 5, with half a unit either way for frame steps.
        Assert.InRange(o.LocalPosition.X, 4.5f, 5.5f);
        // This brings the total to 1.1 s, past the end, where the value must be exactly 10 and the
        // finished tween must have left the running count.
        w.Host.RunFor(0.6f);
        Assert.Equal(10f, o.LocalPosition.X);
        Assert.Equal(1, done);
        Assert.Equal(0, w.Context.Tweens.Count);
    }

    [Fact]
    public void Realtime_tweens_run_at_time_scale_zero_and_game_time_tweens_wait()
    {
        var (w, o) = World();
        using var _ = w;
        var other = new SceneObject("U", null, w.Context);
        w.Clock.TimeScale = 0;
        o.TweenScale(2f, 0.5f).SetRealtime();
        other.TweenScale(2f, 0.5f);
        // One second is twice either duration, so only the zero time scale can hold the second
        // object at its starting scale.
        w.Host.RunFor(1f);
        Assert.Equal(new Vector3(2), o.LocalScale);
        Assert.Equal(Vector3.One, other.LocalScale);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_delay_holds_the_start()
    {
        var (w, o) = World();
        using var _ = w;
        o.LocalScale = Vector3.One;
        // A loop count of -1 never finishes. On the test's timeline the delay ends at 0.5 s, the
        // scale reaches 0.9 at 1.5 s, is halfway back at 2 s (0.95) and is at 1 again at 2.5 s,
        // with the tween still counted as running.
        o.TweenScale(new Vector3(0.9f, 0.9f, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(0.5f);
        w.Host.RunFor(0.5f);
        Assert.Equal(1f, o.LocalScale.X, 3);
        w.Host.RunFor(1f);
        Assert.Equal(0.9f, o.LocalScale.X, 2);
        w.Host.RunFor(0.5f);
        Assert.Equal(0.95f, o.LocalScale.X, 2);
        w.Host.RunFor(0.5f);
        Assert.Equal(1f, o.LocalScale.X, 2);
        Assert.Equal(1, w.Context.Tweens.Count);
    }

    [Fact]
    public void Completion_callbacks_fire_in_finishing_order_and_a_destroyed_target_kills_its_tweens()
    {
        var (w, o) = World();
        using var _ = w;
        var order = new List<string>();
        o.TweenLocalPositionY(1f, 0.6f).OnComplete(() => order.Add("slow"));
        o.TweenLocalPositionX(1f, 0.2f).OnComplete(() => order.Add("fast"));
        var doomed = new SceneObject("Doomed", null, w.Context);
        doomed.TweenScale(3f, 0.3f).OnComplete(() => order.Add("doomed"));
        // One frame lets the doomed tween get under way, and the target is destroyed well before
        // its 0.3 s are up, so its callback must never be heard.
        w.Host.Step();
        SceneObject.Destroy(doomed);
        w.Host.RunFor(1f);
        Assert.Equal(new[] { "fast", "slow" }, order);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_tween_ends_on_the_frame_its_duration_is_up(float duration)
    {
        var (w, o) = World();
        using var _ = w;
        bool done = false;
        o.TweenLocalPositionX(10f, duration).SetEase(Ease.Linear).OnComplete(() => done = true);
        // The duration is turned into a whole number of frames, rounded so that float error in the
        // division cannot cost a frame. The tween must be done on that very frame, not the one
        // after.
        w.Host.Step((int)MathF.Round(duration / w.Host.FrameLength));
        Assert.True(done);
    }

    [Fact]
    public void A_routine_that_waits_out_a_tween_and_then_sets_the_property_has_the_last_word()
    {
        var (w, o) = World();
        using var _ = w;
        var owner = o.AddComponent<ProbeBehaviour>();
        w.Host.Step();
        owner.StartRoutine(FadeThenReset());
        w.Host.RunFor(1f);
        Assert.Equal(0f, o.LocalPosition.X);

        IEnumerator FadeThenReset()
        {
            o.TweenLocalPositionX(10f, 0.5f).SetEase(Ease.Linear);
            // The wait is as long as the tween, so both come due together. The tween's last write
            // of 10 has to land before the routine resumes; in the other order it would overwrite
            // the reset and X would end at 10.
            yield return Wait.Seconds(0.5f);
            o.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Halfway values follow from the formulas: OutQuad is 1 - 0.5^2 = 0.75 and InQuart is 0.5^4 =
    /// 0.0625. The Back curves leave the 0 to 1 range, so Evaluate must not clamp its result.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Ease_curves_have_their_standard_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 3);

    [Fact]
    public void A_tween_that_names_no_curve_moves_on_out_quad()
    {
        var (w, o) = World();
        using var _ = w;
        o.TweenLocalPositionX(10f, 1f);
        w.Host.RunFor(0.5f);
        // OutQuad at half time gives 10 * 0.75 = 7.5; a linear default would give 5, far outside
        // the tolerance.
        Assert.Equal(7.5f, o.LocalPosition.X, 0.3f);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_running_one_and_others_run_on()
    {
        var (w, o) = World();
        using var _ = w;
        int closed = 0;
        o.TweenScale(0f, 0.2f).SetEase(Ease.Linear).OnComplete(() => closed++); // a popup closing
        o.TweenLocalPositionX(5f, 0.2f).SetEase(Ease.Linear);
        w.Host.RunFor(0.1f);
        // The closing tween is halfway when this one takes the scale over. A replaced tween does
        // not complete, so closed stays 0, while the position tween is untouched because it drives
        // another property.
        o.TweenScale(1f, 0.2f).SetEase(Ease.OutBack); // reopened before the close ended
        w.Host.RunFor(0.5f);
        Assert.Equal(Vector3.One, o.LocalScale);
        Assert.Equal(0, closed);
        Assert.Equal(5f, o.LocalPosition.X);
    }

    [Fact]
    public void A_delayed_tween_takes_a_property_over_only_when_its_delay_is_over()
    {
        var (w, o) = World();
        using var _ = w;
        var running = o.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear);
        w.Host.RunFor(0.25f);
        var later = o.TweenLocalPositionX(0f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        // the first keeps moving through the second's delay
        w.Host.RunFor(0.4f);
        Assert.True(running.IsActive);
        // The first tween has run 0.25 + 0.4 = 0.65 s of its one second, so X is near 6.5.
        Assert.InRange(o.LocalPosition.X, 6f, 7f);

        // then the second starts from where the first left it, and the first is gone
        w.Host.RunFor(0.15f);
        Assert.True(running.IsKilled);
        Assert.True(later.IsActive);
        float from = o.LocalPosition.X;
        // The takeover falls at 0.75 s, with X near 7.5. By 0.8 s the second tween has spent about
        // 0.05 of its 0.5 s heading for 0, which leaves X near 6.75.
        Assert.InRange(from, 6.5f, 8f);
        w.Host.RunFor(0.6f);
        Assert.Equal(0f, o.LocalPosition.X);
        Assert.True(later.IsComplete);

        // an immediate replacement still takes over at once
        var first = o.TweenLocalPositionX(5f, 1f);
        w.Host.Step();
        o.TweenLocalPositionX(-5f, 0.2f);
        w.Host.Step();
        Assert.True(first.IsKilled);
    }

    [Fact]
    public void A_tween_played_again_runs_from_where_its_property_stands_and_completes_each_time_making_nothing_new()
    {
        var (w, o) = World();
        using var _ = w;
        var r = o.AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0) });
        int done = 0;
        var fade = r.AlphaTween(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        Assert.Equal(0, w.Context.Tweens.Count); // made, not started
        w.Context.Tweens.Play(fade);
        w.Host.RunFor(0.6f);
        Assert.Equal((1f, 1), (r.Color.A, done));

        // again, from a new start; played twice in one frame it still runs once
        r.Color = r.Color.WithAlpha(0.5f);
        // The allocation count brackets the two Play calls alone and is checked later, so that
        // neither the assertions nor the frames add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Context.Tweens.Play(fade);
        w.Context.Tweens.Play(fade);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, w.Context.Tweens.Count);
        w.Host.RunFor(0.25f);
        // Halfway from the new start of 0.5 to 1 is 0.75; starting from the old 0 would give 0.5.
        Assert.InRange(r.Color.A, 0.7f, 0.8f);
        w.Host.RunFor(0.35f);
        Assert.Equal((1f, 2, 0), (r.Color.A, done, w.Context.Tweens.Count));
        Assert.Equal(0, spent);

        // played while running it starts over; a new tween of the same property still takes over from it
        r.Color = r.Color.WithAlpha(0);
        w.Context.Tweens.Play(fade);
        w.Host.RunFor(0.25f);
        w.Context.Tweens.Play(fade);
        w.Host.RunFor(0.3f);
        // 0.55 s have passed since the first Play but only 0.3 s since the second, so a restarted
        // tween is still running.
        Assert.True(fade.IsActive);
        r.TweenAlpha(0f, 0.1f);
        w.Host.RunFor(0.2f);
        // Being replaced kills the fade without completing it, so the count stays at 2. The Play
        // that follows shows that a killed tween can be started again.
        Assert.Equal((0f, 2, true), (r.Color.A, done, fade.IsKilled));
        w.Context.Tweens.Play(fade);
        w.Host.RunFor(0.6f);
        Assert.Equal((1f, 3), (r.Color.A, done));
    }

    [Fact]
    public void An_incremental_tween_played_again_starts_from_its_first_end()
    {
        var (w, o) = World();
        using var _ = w;
        // Each incremental loop goes on from where the last one ended: 0 to 1, then 1 to 2. For
        // the replay from 0 to finish at 2 again, it must set out with the first end of 1, not the
        // one the loops moved on to.
        var t = o.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental);
        w.Host.RunFor(1.1f);
        Assert.Equal(2f, o.LocalPosition.X, 3);
        o.LocalPosition = default;
        w.Context.Tweens.Play(t);
        w.Host.RunFor(1.1f);
        Assert.Equal(2f, o.LocalPosition.X, 3);
    }
}
