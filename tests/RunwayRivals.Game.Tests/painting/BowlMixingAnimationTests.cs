/*
 * Checks the frame-by-frame mixing animation of a bowl on a headless host: starting, stopping,
 * resuming, and the hand-over to the next bowl. Rig builds a scene with the visible bowl, the
 * waiting bowl and the animation, and the tests advance simulated time and read the frame counter,
 * the sprite and the positions.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class BowlMixingAnimationTests
{
    /// <summary>
    /// The scene callback fills the three locals, so they are null until LoadScene has run. The
    /// shown bowl begins fully transparent and the next one waits at x = -20. Callers must dispose
    /// the host.
    /// </summary>
    private static (HeadlessHost Host, BowlMixingAnimation Bowl, SpriteRenderer Shown, SceneObject Next) Rig()
    {
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        var host = new HeadlessHost(ctx);
        BowlMixingAnimation bowl = null!;
        SpriteRenderer shown = null!;
        SceneObject next = null!;
        ctx.Scenes.Register("Bowl", _ =>
        {
            var frames = Enumerable.Range(0, 3).Select(i => new Sprite("frame" + i, new Texture2D(4, 4))).ToArray();
            var o = new SceneObject("Bowl");
            shown = o.AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0) });
            o.AddComponent<Drag>();
            next = new SceneObject("NextBowl") { LocalPosition = new Vector3(-20, 0, 0) };
            bowl = new SceneObject("Mixer").AddComponent(new BowlMixingAnimation { animArray = frames, waitInSeconds = 0.2f, NameOfSprite = "Bowl" });
        });
        host.LoadScene("Bowl");
        host.Step();
        return (host, bowl, shown, next);
    }

    [Fact]
    public void Starting_twice_schedules_the_frames_once_and_stopping_resumes_from_the_current_frame()
    {
        var (host, bowl, shown, _) = Rig();
        using var _h = host;
        bowl.StartAnimation();
        bowl.StartAnimation();
        host.RunFor(0.5f);
        // Ticks fall at about 0.2 s and 0.4 s, so the counter is 2 and the sprite is the one at
        // index 1.
        Assert.Equal(2, bowl.counterOfLimit); // once every 0.2 s, not twice
        Assert.Equal("frame1", shown.Sprite!.Name);
        Assert.Equal(1f, shown.Color.A, 3);
        bowl.StopAnimation();
        host.RunFor(1f);
        Assert.Equal(2, bowl.counterOfLimit);
        bowl.StartAnimation();
        host.RunFor(2f);
        // The counter goes on from 2 and stops at 3, the number of frames, although two seconds
        // would allow many more ticks.
        Assert.Equal(3, bowl.counterOfLimit);
        Assert.Equal("frame2", shown.Sprite!.Name);
    }

    [Fact]
    public void Completing_early_does_nothing_and_after_the_last_frame_hands_over()
    {
        var (host, bowl, shown, next) = Rig();
        using var _h = host;
        bowl.StartAnimation();
        host.RunFor(0.3f);
        // At 0.3 s one frame of three has been shown, so this call must be ignored for good and
        // not carried out later, when the animation ends.
        bowl.CompleteAnimation("Bowl", "NextBowl", 0, 1, 0.5f);
        host.RunFor(4f);
        Assert.NotNull(shown.GetComponent<Drag>());
        Assert.Equal(new Vector3(-20, 0, 0), next.LocalPosition);

        host.RunFor(1f);
        bowl.CompleteAnimation("Bowl", "NextBowl", 0, 1, 0.5f);
        // Dragging ends at once, before the move has had any time to run.
        Assert.Null(shown.GetComponent<Drag>());
        host.RunFor(4f);
        // The finished bowl leaves to x = 20 while the next one arrives at (0, 1), the two numbers
        // passed in the call.
        Assert.Equal(20f, shown.SceneObject.Position.X, 3);
        Assert.Equal(new Vector3(0, 1, 0), next.LocalPosition);
        Assert.False(shown.FlipX);
    }
}
