/*
 * Says whose banner a screen plans; None keeps no strip clear.
 */
namespace RunwayRivals.Game.Ads;

public enum BannerAdNetwork { None = 0, Admob = 1, Applovin = 2, Facebook = 3 }
