namespace RunwayRivals.Engine;

public enum PrimitiveMode { Triangles, TriangleStrip, Quads }
