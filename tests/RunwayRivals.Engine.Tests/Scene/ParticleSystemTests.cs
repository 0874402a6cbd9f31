/*
 * Checks that a particle system allocates nothing while it plays, by reading the thread's
 * allocated bytes before and after two plays in a row, once it is set up and loaded.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Scene;

public class ParticleSystemTests
{
    [Theory]
    [InlineData(40, 0f, false, 0.6f, 1.1f)]   // a burst
    [InlineData(0, 60f, true, 1f, 0.45f)]     // a steady trail
    [InlineData(30, 30f, false, 1f, 1.2f)]    // both, stopping after its duration
    public void An_emitter_set_up_has_room_for_all_it_can_hold_alive_so_playing_makes_no_garbage(int burst, float rate, bool looping, float duration, float lifetime)
    {
        using var w = new TestWorld();
        ParticleSystem? ps = null;
        w.Scene("A", _ => ps = new SceneObject("Sparkle").AddComponent(new ParticleSystem
        {
            Burst = burst, RateOverTime = rate, Looping = looping, Duration = duration, StartLifetime = lifetime,
        }));
        w.Load("A");
        int most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int play = 0; play < 2; play++)
        {
            ps!.Play();
            // 150 ticks of 1/60 s make 2.5 s, longer than duration and lifetime together (at most
            // 1 + 1.2 s), so the cases that do not loop die out before the second play.
            for (int i = 0; i < 150; i++)
            {
                ps.Tick(1 / 60f);
                most = Math.Max(most, ps.ParticleCount);
            }
        }
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // Rules out an emitter that makes no garbage because it emits nothing. The trail has no
        // burst and must still reach 10; 60 a second living 0.45 s gives about 27.
        Assert.True(most >= Math.Max(burst, 10), $"it emitted {most} at most");
        Assert.Equal(0, spent);
    }
}
