using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>The versus screen's theme card: shows the battle's theme once the player has it.</summary>
public sealed class VersusThemeCard : Behaviour
{
    public SpriteRenderer card = null!;
    /// <summary>The hand-off record between the menu and the battle, handed over by the builder.</summary>
    public GameManager1 handOff = null!;
    private string? _shown;

    protected override void Update()
    {
        var theme = handOff.bgName;
        if (theme == _shown || string.IsNullOrEmpty(theme)) return;
        _shown = theme;
        card.Sprite = Resources.Load<Sprite>(ArtPaths.ThemeCardFor(theme));
        card.Enabled = card.Sprite != null;
    }
}
