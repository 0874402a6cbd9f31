using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>One worn part of a look on its way to the board: its name, whether it counts, what swells, where the bullet starts, how many points.</summary>
internal readonly record struct ScoringPart(string Name, bool Counts, SceneObject? Pulsed, Vector3 PulseScale, SceneObject? Anchor, float Move, int Value);
