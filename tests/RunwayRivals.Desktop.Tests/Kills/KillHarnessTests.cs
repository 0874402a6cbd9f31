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
}
