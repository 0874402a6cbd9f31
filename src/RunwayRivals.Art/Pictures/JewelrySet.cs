namespace RunwayRivals.Art.Pictures;

/// <summary>Which collection a jewellery piece belongs to.</summary>
internal enum JewelrySet { Everyday, Halloween, Christmas }
