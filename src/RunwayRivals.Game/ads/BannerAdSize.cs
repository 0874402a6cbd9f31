/*
 * Names banner sizes; AdmobAdsController turns each into points in CreateBanner.
 */
namespace RunwayRivals.Game.Ads;

public enum BannerAdSize { StandardBanner = 0, LargeBanner = 1, SmartBanner = 2 }
