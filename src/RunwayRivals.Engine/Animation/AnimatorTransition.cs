namespace RunwayRivals.Engine.Animation;

/// <summary>Moves from one state to another when its condition holds (and, with exit time, once the state has played through).</summary>
public sealed record AnimatorTransition(string From, string To, Func<Animator, bool>? Condition = null, bool HasExitTime = false);
