namespace RunwayRivals.Engine.Storage;

/// <summary>One stored key with its type and value (an <see cref="int"/>, <see cref="float"/> or <see cref="string"/>).</summary>
public readonly record struct PrefEntry(string Key, PrefType Type, object Value);
