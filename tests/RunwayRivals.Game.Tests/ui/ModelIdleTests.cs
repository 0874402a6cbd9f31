/*
 * Covers ModelIdle, the breathing, swaying and blinking of a dressed model. It works on a layer of
 * its own, either inside the posed object or above it, and the tests build both arrangements. They
 * step a headless host frame by frame and measure scale, lean, lids and world positions, checking
 * that the motion stays small, leaves tweens and the shared random source alone, and stops when
 * hidden or in a close-up.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Ui;

public class ModelIdleTests
{
    /// <summary>
    /// Builds Character, with the idle layer under it and the lids under that. The objects are
    /// created inside the scene builder, so they exist only after LoadScene, and one step is run
    /// before they are returned. The caller disposes the host.
    /// </summary>
    private static (GameContext ctx, HeadlessHost host, SceneObject posed, ModelIdle idle, SceneObject lids) Model()
    {
        var ctx = new GameContext(new GameContextOptions { Seed = 7, RethrowExceptions = true });
        SceneObject? posed = null, lids = null;
        ModelIdle? idle = null;
        ctx.Scenes.Register("Stage", _ =>
        {
            posed = new SceneObject("Character");
            var layer = new SceneObject("CharacterIdle", posed);
            lids = new SceneObject("CharacterBlink", layer);
            idle = layer.AddComponent<ModelIdle>();
            idle.Blink = lids;
        });
        var host = new HeadlessHost(ctx);
        host.LoadScene("Stage");
        host.Step();
        return (ctx, host, posed!, idle!, lids!);
    }

    [Fact]
    public void Breathes_and_blinks_on_its_own_layer_while_the_model_is_tweened()
    {
        var (ctx, host, posed, idle, lids) = Model();
        using var _ = host;
        // These tweens move the outer object while the idle motion scales and turns the inner
        // layer, so neither should overwrite the other.
        posed.TweenLocalPosition(new Vector3(3, -1, 0), 1.5f);
        posed.TweenScale(1.4f, 2f);

        int closings = 0, longestClosed = 0, closedRun = 0;
        bool wasClosed = false;
        float minY = float.MaxValue, maxY = float.MinValue, maxLean = 0;
        // Twenty seconds at 60 frames a second, long enough for several breaths and blinks.
        for (int f = 0; f < 60 * 20; f++)
        {
            host.Step();
            var s = idle.SceneObject.LocalScale;
            minY = Math.Min(minY, s.Y);
            maxY = Math.Max(maxY, s.Y);
            // Breathing stretches the height only; the width must stay exactly 1.
            Assert.Equal(1f, s.X);
            maxLean = Math.Max(maxLean, Math.Abs(idle.SceneObject.LocalEulerAngles.Z));
            bool closed = lids.ActiveSelf;
            Assert.Equal(idle.EyesClosed, closed);
            // Counts changes from open to closed, not closed frames: eight closed frames in a row
            // make one closing and a run of 8.
            if (closed && !wasClosed) closings++;
            closedRun = closed ? closedRun + 1 : 0;
            longestClosed = Math.Max(longestClosed, closedRun);
            wasClosed = closed;
        }

        // the scene's tweens land exactly where they were sent
        Assert.Equal(new Vector3(3, -1, 0), posed.LocalPosition);
        Assert.Equal(new Vector3(1.4f, 1.4f, 1.4f), posed.LocalScale);
        // a breath is felt, not seen as a jump; the lean stays slight
        Assert.InRange(minY, 1f, 1.0005f);
        // The lower limit proves that she does breathe, the upper one holds her to the configured
        // stretch with a little room for float rounding.
        Assert.InRange(maxY, 1.005f, 1f + idle.BreathStretch + 1e-4f);
        Assert.InRange(maxLean, 0.2f, idle.SwayDegrees + 1e-4f);
        // 20 s hold a few blinks, each only a few frames long
        Assert.InRange(closings, 20 / (int)ModelIdle.LongestGap, 2 * 20 / (int)ModelIdle.ShortestGap);
        // At 60 frames a second this is 0.1 to about 0.17 s.
        Assert.InRange(longestClosed, 6, 10);
    }

    [Fact]
    public void Draws_nothing_from_the_shared_random_source_and_rests_when_hidden()
    {
        var (ctx, host, _, idle, lids) = Model();
        using var _h = host;
        host.RunFor(12);
        var expected = new GameRandom(7);
        // After 12 s of idling the shared source must still give its first values for seed 7, or
        // idle motion would change the outcome of seeded play.
        for (int i = 0; i < 5; i++) Assert.Equal(expected.Value, ctx.Random.Value);

        while (!idle.EyesClosed) host.Step();
        // She is hidden in the middle of a blink, so lids, scale and lean must all return to rest
        // instead of freezing as they are.
        idle.SceneObject.SetActive(false);
        Assert.False(lids.ActiveSelf);
        Assert.Equal(Vector3.One, idle.SceneObject.LocalScale);
        Assert.Equal(Vector3.Zero, idle.SceneObject.LocalEulerAngles);
    }

    [Fact]
    public void Above_a_posed_model_it_turns_about_her_feet_and_holds_still_in_a_close_up()
    {
        using var ctx = new GameContext(new GameContextOptions { Seed = 7, RethrowExceptions = true });
        SceneObject? posed = null;
        ModelIdle? idle = null;
        var feet = new Vector2(0, -7.1f);
        ctx.Scenes.Register("Battle", _ =>
        {
            // Here the layer is the parent of the posed object, the reverse of Model(), so it has
            // to be told through Posed and FeetOffset which point to turn about.
            var layer = new SceneObject("CharacterIdle");
            // At rest the feet are at 2.75 − 0.8 × 7.1 = −2.93 and the head at 2.75 + 0.8 × 5.5 =
            // 7.15, so a slight lean about the feet shows clearly at the head.
            posed = new SceneObject("Character", layer) { LocalPosition = new Vector3(0, 2.75f, 0), LocalScale = new Vector3(0.8f, 0.8f, 1) };
            idle = layer.AddComponent<ModelIdle>();
            idle.Posed = posed;
            idle.FeetOffset = feet;
            new SceneObject("Head", posed) { LocalPosition = new Vector3(0, 5.5f, 0) };
        });
        using var host = new HeadlessHost(ctx);
        host.LoadScene("Battle");
        host.Step();
        var head = posed!.Child(0)!;
        // Worked out anew on each call from the current transforms, so it follows the pose and the
        // idle layer together.
        Vector2 Feet() => Vector2.Transform(feet, posed.LocalToWorld);
        var rest = Feet();
        float headTravel = 0;
        var headAtRest = head.Position;
        for (int f = 0; f < 60 * 8; f++)
        {
            host.Step();
            Assert.True(Vector2.Distance(rest, Feet()) < 1e-3f, "her feet slid");
            headTravel = Math.Max(headTravel, Vector3.Distance(headAtRest, head.Position));
        }
        // The lower limit matters as much as the upper: without it, a model that never moved would
        // pass the feet check.
        Assert.InRange(headTravel, 0.02f, 0.2f);

        // the makeup close-up: she eases to a standstill and does not blink under the brush
        posed.LocalScale = new Vector3(2.6f, 2.6f, 1);
        // She is given a second to ease out before the resting position is taken; measured
        // earlier, the last of the sway would count as movement.
        host.RunFor(1);
        var still = head.Position;
        for (int f = 0; f < 60 * 8; f++)
        {
            host.Step();
            Assert.False(idle!.EyesClosed);
            Assert.True(Vector3.Distance(still, head.Position) < 1e-4f, "she moved in the close-up");
        }
    }
}
