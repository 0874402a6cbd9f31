namespace RunwayRivals.Engine;

public enum ImageType { Simple, Sliced, Filled, Tiled }
