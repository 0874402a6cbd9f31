namespace RunwayRivals.Engine;

public enum TextAlignment { Left, Center, Right }
