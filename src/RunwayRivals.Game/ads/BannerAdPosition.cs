/*
 * Names six banner anchors; an unset field means Top.
 */
namespace RunwayRivals.Game.Ads;

public enum BannerAdPosition { Top = 0, TopLeft = 1, TopRight = 2, Bottom = 3, BottomLeft = 4, BottomRight = 5 }
