/*
 * Sends named events to the analytics SDK once its dependency check has passed. Start runs that
 * check as a routine, which sets the Ready flag that both LogEvent overloads test; the flag and
 * the SDK are held as services of the current game context.
 */
using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The analytics entry point. Events logged before the readiness check has completed are dropped
/// without a trace, as the service expects.
/// </summary>
public sealed class FirebaseAnalytics : Behaviour
{
    private sealed class State { public bool Ready; }

    private static State Current => GameContext.Current!.Service(() => new State());

    /// <summary>
    /// The context is tested first because Current dereferences it.
    /// </summary>
    public static bool isReady => GameContext.Current != null && Current.Ready;

    public static AnalyticsSdk Sdk => GameContext.Current!.Service(() =>
    {
        var ctx = GameContext.Current!;
        var file = ctx.TryService<GameSettings>()?.AnalyticsFileName ?? new GameSettings().AnalyticsFileName;
        // Without a data directory the SDK gets a null path instead of a file.
        return new AnalyticsSdk(ctx.DataDirectory is { } d ? Path.Combine(d, file) : null, ctx.Log);
    });

    protected override void Start() => StartRoutine(CheckDependencies());

    private IEnumerator CheckDependencies()
    {
        var task = Sdk.CheckAndFixDependenciesAsync();
        yield return Wait.Until(() => task.IsCompleted);
        // Result would throw on a failed or cancelled task, so those count as UnavailableOther and
        // Ready stays false.
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available) Current.Ready = true;
        else Log.Error($"Could not resolve all Firebase dependencies: {status}");
    }

    public static void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (!isReady) return;
        Sdk.LogEvent(name, new Dictionary<string, string> { [parameterName] = parameterValue });
    }

    public static void LogEvent(string name)
    {
        if (!isReady) return;
        Sdk.LogEvent(name);
    }
}
