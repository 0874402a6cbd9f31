using RunwayRivals.Engine;

namespace RunwayRivals.Game.Meta;

/// <summary>
/// One kind of daily task. Its name is the stem of its profile keys (name + "current" is the counter
/// the battle moves), so a template is only worth having when something in the game moves that counter.
/// </summary>
public sealed class TaskTemplate
{
    public required string Name { get; init; }

    /// <summary>The key that opens the task's group ("Necklace", "Blushon"); a task of a locked group is not drawn.</summary>
    public string? UnlockKey { get; init; }

    /// <summary>Makes the task's row under the given parent, named like the template.</summary>
    public required Func<SceneObject, TaskSystem> Instantiate { get; init; }

    public bool IsOpen(PrefStore prefs) => UnlockKey == null || prefs.HasKey(UnlockKey);
}
