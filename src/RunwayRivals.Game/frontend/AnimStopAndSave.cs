using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>On the theme slider: when its spin stops, the card it stopped on is the battle's theme.</summary>
public sealed class AnimStopAndSave : Behaviour
{
    public SceneObject start = null!;
    public MainMenu mainMenu = null!;

    public void ThemeCardCheck()
    {
        GameManager1.Instance.bgName = mainMenu.ChosenTheme();
        if (start.GetComponent<Image>() is { } image) image.Enabled = true;
    }
}
