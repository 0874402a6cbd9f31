/*
 * A Rewarded presentation waits for consent and has its own length; other formats start timing at
 * once.
 */
namespace RunwayRivals.Engine.Platform;

public enum AdFormat { Banner, Interstitial, Rewarded }
