namespace RunwayRivals.Engine;

public enum DrawItemKind { Triangles, Text }
