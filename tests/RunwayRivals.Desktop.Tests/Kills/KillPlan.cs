namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>Where a run of kills aims: per flow, random steps of its journey and a few milliseconds past each marker, from one seed.</summary>
internal static class KillPlan
{
    public static IReadOnlyList<(KillFlow Flow, int Step, int LateMs)> Draw(IEnumerable<KillFlow> flows, int killsPerFlow, int seed)
    {
        var random = new Random(seed);
        var plan = new List<(KillFlow, int, int)>();
        foreach (var flow in flows)
        {
            int steps = KillHarness.StepsOf(flow);
            for (int i = 0; i < killsPerFlow; i++) plan.Add((flow, random.Next(1, steps + 1), random.Next(0, 40)));
        }
        return plan;
    }

    /// <summary>Runs the plan on a few workers; the outcomes come back in the plan's order.</summary>
    public static IReadOnlyList<KillOutcome> Run(KillHarness harness, IReadOnlyList<(KillFlow Flow, int Step, int LateMs)> plan, int workers,
        Action<KillOutcome>? each = null)
    {
        var outcomes = new KillOutcome[plan.Count];
        Parallel.For(0, plan.Count, new ParallelOptions { MaxDegreeOfParallelism = workers }, i =>
        {
            outcomes[i] = harness.KillAfter(plan[i].Flow, plan[i].Step, plan[i].LateMs);
            each?.Invoke(outcomes[i]);
        });
        return outcomes;
    }
}
