namespace RunwayRivals.Engine;

public enum AdFormat { Banner, Interstitial, Rewarded }
