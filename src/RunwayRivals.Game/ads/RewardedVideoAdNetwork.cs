/*
 * Gives each rewarded-video ad source a fixed number, with zero for none.
 */
namespace RunwayRivals.Game.Ads;

public enum RewardedVideoAdNetwork { None = 0, Admob = 1, EngineAds = 2, Chartboost = 3, Applovin = 4, Facebook = 5 }
