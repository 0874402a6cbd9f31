/*
 * Covers routines run by a component: when each kind of wait resumes, how nested routines run and
 * return, and how a routine made ahead is started. World builds and loads a scene with one probe,
 * whose Start launches the routine given; the tests then move the host by frames or seconds. The
 * routines are local iterators that write to captured lists and counters, so the recorded entries
 * show when and in which order they resumed.
 */
using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// The world comes back undisposed, so each caller puts it in a using. The routine is assigned
    /// inside the scene's builder, right after the component is added, so that it is in place when
    /// Start reads it; the builder has run once Load returns, which is why p is not null.
    /// </summary>
    private static (TestWorld, ProbeBehaviour) World(Func<ProbeBehaviour, IEnumerator> routine)
    {
        var w = new TestWorld();
        ProbeBehaviour? p = null;
        w.Scene("A", _ => { p = new SceneObject("P").AddComponent<ProbeBehaviour>(); p.RoutineOnStart = routine; });
        w.Load("A");
        return (w, p!);
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_and_real_time_waits_do_not()
    {
        var marks = new List<string>();
        var (w, _) = World(p => Both(p));
        using (w)
        {
            w.Clock.TimeScale = 0f;
            // Two real seconds pass while game time stands still, so only the real-time wait of 1
            // s can end. The 1.1 s at scale one further down then carry the game-time wait past
            // its second.
            w.Host.RunFor(2f);
            Assert.Equal(new[] { "real" }, marks);
            w.Clock.TimeScale = 1f;
            w.Host.RunFor(1.1f);
            Assert.Equal(new[] { "real", "game" }, marks);
        }

        IEnumerator Both(ProbeBehaviour p)
        {
            p.StartRoutine(Mark(Wait.Realtime(1f), "real"));
            p.StartRoutine(Mark(Wait.Seconds(1f), "game"));
            yield break;
        }
        IEnumerator Mark(IWaitInstruction wait, string name)
        {
            yield return wait;
            marks.Add(name);
        }
    }

    [Fact]
    public void Routines_sharing_one_seconds_wait_keep_their_own_deadlines()
    {
        var resumed = new List<(string, float)>();
        var (w, _) = World(p => Staggered(p));
        using (w)
        {
            // Routine a starts at about 0 s and b at 0.5 s, each waiting 1 s a round, so they
            // resume near 1.0, 1.5, 2.0 and 2.5 s; 2.7 s takes in these four.
            w.Host.RunFor(2.7f);
            Assert.Equal(new[] { "a", "b", "a", "b" }, resumed.Take(4).Select(r => r.Item1));
            Assert.InRange(resumed[1].Item2 - resumed[0].Item2, 0.45f, 0.55f);
            Assert.InRange(resumed[2].Item2 - resumed[0].Item2, 0.95f, 1.05f);
            // one instance for both: the routine, not the wait, holds when it ends
            Assert.Same(Wait.Seconds(1f), Wait.Seconds(1f));
        }

        IEnumerator Staggered(ProbeBehaviour p)
        {
            p.StartRoutine(Every(p, "a"));
            yield return Wait.Seconds(0.5f);
            p.StartRoutine(Every(p, "b"));
        }
        IEnumerator Every(ProbeBehaviour p, string name)
        {
            while (resumed.Count < 8)
            {
                yield return Wait.Seconds(1f);
                resumed.Add((name, p.Now));
            }
        }
    }

    [Fact]
    public void Seconds_resume_on_the_first_frame_past_the_wait_and_frames_count_exactly()
    {
        float resumedAt = -1;
        int startFrame = 0, framesLater = 0;
        var (w, _) = World(p => Body(p));
        using (w)
        {
            w.Host.RunFor(1f);
            // The wait may not end early, and at most one frame late; the 1e-4 on both sides
            // allows for float rounding.
            Assert.InRange(resumedAt, 0.5f - 1e-4f, 0.5f + w.Host.FrameLength + 1e-4f);
            Assert.Equal(3, framesLater - startFrame);
        }

        IEnumerator Body(ProbeBehaviour p)
        {
            float t0 = p.Now;
            yield return Wait.Seconds(0.5f);
            resumedAt = p.Now - t0;
            startFrame = p.Context.Clock.FrameCount;
            yield return Wait.Frames(3);
            framesLater = p.Context.Clock.FrameCount;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_nested_routine_a_condition_and_another_routine()
    {
        var log = new List<string>();
        bool flag = false;
        var (w, _) = World(p => Outer(p));
        using (w)
        {
            // Three frames bring Outer as far as the Until, where it stays while flag is false.
            // That "child" follows "inner-end" shows the parent goes on only after the nested
            // routine has ended.
            w.Host.Step(3);
            Assert.Equal(new[] { "outer", "inner-start", "inner-end", "child" }, log);
            flag = true;
            w.Host.Step(2);
            Assert.Equal("after-flag", log[^1]);
            w.Host.RunFor(0.5f);
            Assert.Equal("after-other", log[^1]);
        }

        IEnumerator Outer(ProbeBehaviour p)
        {
            log.Add("outer");
            yield return Inner();
            log.Add("child");
            yield return Wait.Until(() => flag);
            log.Add("after-flag");
            // Unlike Inner, which is yielded as a bare enumerator, this one is started as a
            // routine of its own, and yielding its handle waits for it to finish. Its 0.3 s fit in
            // the half second the test runs for.
            var other = p.StartRoutine(Sleep(0.3f));
            yield return other;
            log.Add("after-other");
        }
        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return null;
            log.Add("inner-end");
        }
        static IEnumerator Sleep(float s) { yield return Wait.Seconds(s); }
    }

    [Fact]
    public void Routines_nested_deeper_than_two_levels_run_each_level_in_order_and_back_out()
    {
        var log = new List<string>();
        var (w, _) = World(_ => Level(1));
        using (w)
        {
            // Five bodies run in all, level 4 twice, and each yields one empty frame, so 12 frames
            // leave room to unwind fully.
            w.Host.Step(12);
            Assert.Equal(["in 1", "in 2", "in 3", "in 4", "out 4", "in 4", "out 4", "out 3", "out 2", "out 1"], log);
        }

        IEnumerator Level(int n)
        {
            log.Add("in " + n);
            yield return null;
            // Levels 1 and 2 nest one level each, level 3 runs level 4 twice in a row, and level 4
            // nests nothing. So "in 4", "out 4" must come twice before "out 3".
            if (n < 3) yield return Level(n + 1);
            else if (n == 3) { yield return Level(4); yield return Level(4); }
            log.Add("out " + n);
        }
    }

    [Fact]
    public void A_routine_made_ahead_runs_only_from_its_start_as_one_started_there_and_starting_it_makes_nothing()
    {
        var steps = new int[2];
        var (w, p) = World(_ => Idle());
        using (w)
        {
            // Preparing only builds the routine: three frames later its counter is still 0.
            var made = p.PrepareRoutine(Steps(0));
            w.Host.Step(3);
            Assert.Equal(0, steps[0]);
            int running = w.Context.Routines.Count;

            // Only the start is measured. The iterator and its handle exist by now, so the start,
            // with the first step it runs, must allocate nothing on this thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var started = p.StartRoutine(made);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Same(made, started);
            Assert.Equal(1, steps[0]); // at once, up to its first wait
            // Started in the same frame by the ordinary way, as the yardstick for the prepared one
            // in the loop below.
            var twin = p.StartRoutine(Steps(1));
            // started again, it is not scheduled twice
            p.StartRoutine(made);
            // Two more than before: made and twin. The second start of made adds none.
            Assert.Equal(running + 2, w.Context.Routines.Count);
            // Both counters stand at 1 and go up by one a frame to 3, after which the iterators
            // end, so four frames see both finished while comparing them at each step.
            for (int i = 0; i < 4; i++)
            {
                w.Host.Step();
                Assert.Equal(steps[1], steps[0]);
                Assert.Equal(twin.IsDone, made.IsDone);
            }
            Assert.True(made.IsDone);
            Assert.Equal(0, spent);
        }

        static IEnumerator Idle() { yield break; }
        IEnumerator Steps(int which)
        {
            while (steps[which] < 3)
            {
                steps[which]++;
                yield return null;
            }
        }
    }
}
