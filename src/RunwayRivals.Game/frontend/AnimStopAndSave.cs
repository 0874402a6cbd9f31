using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>On the theme slider: when its spin stops, the card it stopped on is the battle's theme.</summary>
public sealed class AnimStopAndSave : Behaviour
{
    public SceneObject start = null!;
    public MainMenu mainMenu = null!;
    /// <summary>The hand-off record between the menu and the battle, handed over by the builder.</summary>
    public GameManager1 handOff = null!;

    public void ThemeCardCheck()
    {
        handOff.bgName = mainMenu.ChosenTheme();
        if (start.GetComponent<Image>() is { } image) image.Enabled = true;
    }
}
