/*
 * Says how a flat run of vertices groups into shapes.
 */
namespace RunwayRivals.Engine.Graphics;

public enum PrimitiveMode { Triangles, TriangleStrip, Quads }
