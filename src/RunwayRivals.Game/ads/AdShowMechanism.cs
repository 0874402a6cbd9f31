/*
 * Gives two showing modes fixed numbers; an unset field is Priority.
 */
namespace RunwayRivals.Game.Ads;

public enum AdShowMechanism { Priority = 0, RoundRobin = 1 }
