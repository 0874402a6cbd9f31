using System.Numerics;

namespace RunwayRivals.Desktop.Tests.Input;

public sealed class ButtonLatchTests
{
    private static readonly Vector2 Here = new(10, 20), There = new(30, 40), Now = new(50, 60);

    /// <summary>Runs frames on one poll's events; each frame's held state and place, as "D@x" or "U@x".</summary>
    private static string Frames(ButtonLatch latch, bool polled, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            var at = latch.Next(polled, Now);
            seen.Add($"{(latch.Held ? 'D' : 'U')}@{at.X}");
        }
        return string.Join(" ", seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_press_then_a_release_where_each_happened()
    {
        var latch = new ButtonLatch();
        latch.Record(true, Here);
        latch.Record(false, There);
        // the poll itself shows the button up: without the latch nothing would be seen
        Assert.Equal("D@10 U@30 U@50", Frames(latch, polled: false, 3));
    }

    [Theory]
    // an ordinary press that stays down: the press frame at its place, then the poll
    [InlineData(false, new[] { true }, true, "D@10 D@50 D@50")]
    // two taps in one poll: four frames, one change each
    [InlineData(false, new[] { true, false, true, false }, false, "D@10 U@10 D@10 U@10 U@50")]
    // held, then let go and pressed again within one poll: the game still sees the release
    [InlineData(true, new[] { false, true }, true, "U@10 D@10 D@50")]
    // a repeated report changes nothing
    [InlineData(false, new[] { true, true, false }, false, "D@10 U@10 U@50")]
    // no events (no hook): the poll decides, as it always did
    [InlineData(false, new bool[0], true, "D@50 D@50")]
    public void Changes_come_one_a_frame_in_order(bool heldBefore, bool[] events, bool polled, string expected)
    {
        var latch = new ButtonLatch();
        if (heldBefore) latch.Next(true, Now);
        foreach (var down in events) latch.Record(down, Here);
        Assert.Equal(expected, Frames(latch, polled, expected.Split(' ').Length));
    }

    [Fact]
    public void A_flood_of_events_ends_in_the_polled_state()
    {
        var latch = new ButtonLatch();
        for (int i = 0; i < 1000; i++) latch.Record(i % 2 == 0, Here);
        for (int i = 0; i < 100; i++) latch.Next(true, Now);
        Assert.True(latch.Held);
        latch.Next(false, Now);
        Assert.False(latch.Held);
    }
}
