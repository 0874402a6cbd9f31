/*
 * Names the results AnalyticsSdk's readiness check can report.
 */
namespace RunwayRivals.Engine.Platform;

/// <summary>
/// Available is zero, so an unset value reads as Available.
/// </summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableUpdating, UnavailableOther }
