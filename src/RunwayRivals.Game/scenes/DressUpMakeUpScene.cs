using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes;

/// <summary>The battle scene.</summary>
public static class DressUpMakeUpScene
{
    public static void Build(GameContext ctx)
    {
        UiKit.Camera();
        UiKit.Canvas("DressUpCanvas");
    }
}
