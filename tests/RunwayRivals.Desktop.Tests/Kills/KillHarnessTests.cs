namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>A short run of the kill-and-restart harness: a few kills in each paying flow, every ledger whole.</summary>
public class KillHarnessTests
{
    [Fact]
    public void A_kill_at_a_random_step_of_each_paying_flow_leaves_a_ledger_that_adds_up_after_the_restart()
    {
        using var folder = new TempDirectory();
        var harness = new KillHarness(GameProcess.ExecutablePath, folder.Path);
        var outcomes = KillPlan.Run(harness, KillPlan.Draw(KillFlows.All, killsPerFlow: 2, seed: 2026), workers: 4);
        var broken = outcomes.Where(o => !o.Held).ToList();
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void A_kill_while_a_decided_result_is_announced_keeps_the_win_after_the_restart()
    {
        using var folder = new TempDirectory();
        var harness = new KillHarness(GameProcess.ExecutablePath, folder.Path);
        var flow = KillFlows.All.Single(f => f.Name == "result");
        // every half second from the boards' last points to the chest: the win is decided near the start of it
        var plan = Enumerable.Range(14, 10).Select(k => (flow, KillFlows.ResultJourneyLead + k, 0)).ToList();
        var outcomes = KillPlan.Run(harness, plan, workers: 4);
        var broken = outcomes.Where(o => !o.Held).ToList();
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }
}
