/*
 * Says what one script step does, and so which of its ScriptStep fields carry meaning.
 */
namespace RunwayRivals.Engine;

public enum ScriptStepKind
{
    Seed,
    Wait,
    WaitScene,
    WaitActive,
    WaitInactive,
    Click,
    Press,
    Release,
    Drag,
    DragTo,
    Move,
    Key,
    Type,
    ExpectPref,
    ExpectText,
    ExpectActive,
    ExpectScene,
    SetPref,
    Screenshot,
    Log,
    Quit,
}
