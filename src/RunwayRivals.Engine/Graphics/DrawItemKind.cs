/*
 * Lets the draw list extend triangle batches while text items stay separate.
 */
namespace RunwayRivals.Engine.Graphics;

public enum DrawItemKind { Triangles, Text }
