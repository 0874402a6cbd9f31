namespace RunwayRivals.Game.Scenes;

/// <summary>The scene list, in order: the start-up scene comes first.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string DressUpMakeUp = "DressUpMakeUp";

    public static readonly string[] InOrder = { Loading, MainMenu, DressUpMakeUp };
}
