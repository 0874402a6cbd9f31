/*
 * Pairs a start point with a direction, which is not normalised here.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
