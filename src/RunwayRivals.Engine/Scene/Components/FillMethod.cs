namespace RunwayRivals.Engine;

public enum FillMethod { Horizontal, Vertical, Radial360 }
