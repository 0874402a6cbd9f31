/*
 * Names the banner's edge for AudienceNetworkController; only BOTTOM selects the bottom.
 */
namespace RunwayRivals.Game.Ads;

public enum AudienceAdPosition { CUSTOM = 0, TOP = 1, BOTTOM = 2 }
