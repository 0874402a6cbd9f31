/*
 * Picks the banner's height in EdgePlacement; RECTANGLE_HEIGHT_250 is also narrower, 300 points.
 */
namespace RunwayRivals.Game.Ads;

public enum AudienceAdSize { BANNER_HEIGHT_50 = 0, BANNER_HEIGHT_90 = 1, RECTANGLE_HEIGHT_250 = 2 }
