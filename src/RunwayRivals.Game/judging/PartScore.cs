using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>What one part of a look added to its board ("Score1" or "Score2"), and the layer that shows it.</summary>
public readonly record struct PartScore(string Board, string Part, int Points, SceneObject? Worn);
