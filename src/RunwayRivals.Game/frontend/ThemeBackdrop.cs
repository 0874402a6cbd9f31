using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>The loading overlay's background: the theme the player is about to walk, as soon as it is chosen.</summary>
public sealed class ThemeBackdrop : Behaviour
{
    public Image image = null!;
    /// <summary>The hand-off record between the menu and the battle, handed over by the builder.</summary>
    public GameManager1 handOff = null!;

    public void ShowTheme()
    {
        if (handOff.bgName is { Length: > 0 } theme && Resources.Load<Sprite>(ArtPaths.LoadingBackdrop(theme)) is { } sprite)
        {
            image.Sprite = sprite;
            image.Enabled = true;
        }
    }
}
