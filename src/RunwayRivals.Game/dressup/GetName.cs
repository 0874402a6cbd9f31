using RunwayRivals.Engine;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// Sits on the makeup tab buttons: remembers which area the last released tab stands for, and which
/// panel set is in front. Both are shared by the whole battle scene.
/// </summary>
public sealed class GetName : Behaviour, IPointerUpHandler
{
    private sealed class Shared
    {
        public string? ClickName;
        public string? PreviewHelp;
    }

    private static Shared State => GameContext.Current!.Service(() => new Shared());

    /// <summary>The makeup area of the last released tab ("Lipstick", "Eyebrow", "Eyelashes", "Blushon").</summary>
    public static string? clickName { get => State.ClickName; set => State.ClickName = value; }

    /// <summary>Which panel set is in front: "DressUp" or "MakeUp".</summary>
    public static string? previewHelp { get => State.PreviewHelp; set => State.PreviewHelp = value; }

    public void OnPointerUp(PointerEventData e)
    {
        if (SceneObject.ChildCount > 0) clickName = SceneObject.Child(0)!.Name;
    }
}
