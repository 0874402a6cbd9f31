using RunwayRivals.Game.State;
using RunwayRivals.Game.Tests.Painting;

namespace RunwayRivals.Game.Tests.Dressup;

/// <summary>
/// The daily-task counters of a battle's categories, whatever order the two tab bars are opened in:
/// +1 on the first application, −1 on its removal, never more than +1 in one battle.
/// </summary>
public sealed class TaskCounterTests
{
    // "makeup" / "dress" switch sets, "paint" chooses a colour and brushes the lips, "wipe" removes
    // the lipstick, "wear:ITEM" taps a necklace; any other word opens that tab.
    [Theory]
    [InlineData("Lipstickcurrent", "makeup Lipstick paint dress Hairstyle makeup paint", 5)]
    [InlineData("Lipstickcurrent", "makeup Lipstick dress Bag makeup paint", 5)]
    [InlineData("Lipstickcurrent", "makeup Lipstick paint dress Bag makeup wipe", 4)]
    [InlineData("Lipstickcurrent", "makeup Lipstick paint wipe dress Necklace makeup paint", 5)]
    [InlineData("Necklacecurrent", "Necklace wear:NecklaceD1 makeup Lipstick dress wear:NecklaceD2", 5)]
    [InlineData("Necklacecurrent", "Necklace wear:NecklaceD1 makeup Eyebrow dress wear:NecklaceNone", 4)]
    [InlineData("Necklacecurrent", "Hairstyle Necklace wear:NecklaceD1 wear:NecklaceNone Bag Necklace wear:NecklaceD4", 5)]
    public void Each_bar_keeps_its_own_task_flags(string counter, string steps, int expected)
    {
        using var b = new MakeupBattleFixture(p =>
        {
            GameManager1.Instance.bgName = "Casual";
            p.SetInt(PrefKeys.Necklace, 1);
            p.SetInt("Lipstickcurrent", 4);
            p.SetInt(PrefKeys.Necklacecurrent, 4);
        }, openLipstick: false);
        var g = b.G;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "makeup": g.Click("MakeUp").Wait(1.2f); break;
                case "dress": g.Click("DressUp").Wait(1.2f); break;
                case "paint": b.Choose("LipstickColour2").Brush(0.6f); break;
                case "wipe": g.Click("LipstickRemove").Wait(0.5f); break;
                default:
                    if (step.StartsWith("wear:", StringComparison.Ordinal)) g.Item(step["wear:".Length..]);
                    else g.Tab(step);
                    break;
            }
        }
        Assert.Equal(expected, g.Prefs.GetInt(counter));
    }
}
