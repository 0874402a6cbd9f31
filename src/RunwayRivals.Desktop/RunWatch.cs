using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>Decides when a bounded run ends: the wanted scene reached, or the time limit.</summary>
public sealed class RunWatch(GameContext ctx, LaunchOptions o)
{
    /// <summary>The limit of a --run-until-scene run that names none: a scene not reached by then never will be.</summary>
    public const float DefaultSceneWaitSeconds = 120f;

    private readonly float? _limit = o.MaxSeconds ?? (o.RunUntilScene != null ? DefaultSceneWaitSeconds : null);
    private Scene? _sceneAtFrameStart;

    public void BeforeFrame() => _sceneAtFrameStart = ctx.Scenes.Active;

    /// <summary>An exit code once the run should end, else null.</summary>
    public int? AfterFrame()
    {
        // the scene was already active when this frame began, so its first frame has now run
        if (o.RunUntilScene != null && _sceneAtFrameStart == ctx.Scenes.Active && ctx.Scenes.Active.Name == o.RunUntilScene)
        {
            ctx.Log.Info($"reached scene {o.RunUntilScene} at {ctx.Clock.Time:0.00} s");
            return 0;
        }
        if (_limit is float max && ctx.Clock.Time >= max)
        {
            var what = o.RunUntilScene != null ? $" without reaching the scene \"{o.RunUntilScene}\"" : "";
            var why = o.MaxSeconds == null ? " (the limit when no --max-seconds is given)" : "";
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Stopped after {max:0.##} game seconds{what}{why}."));
            return GameRunner.ExitTimeLimit;
        }
        return null;
    }
}
