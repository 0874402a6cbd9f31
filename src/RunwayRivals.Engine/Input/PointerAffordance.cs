namespace RunwayRivals.Engine.Input;

/// <summary>What the pointer could do where it rests: the cursor a window shows for it.</summary>
public enum PointerAffordance
{
    None,
    Click,
    Drag,
}
