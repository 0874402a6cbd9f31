using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>The versus screen's theme card: shows the battle's theme once the player has it.</summary>
public sealed class VersusThemeCard : Behaviour
{
    public SpriteRenderer card = null!;
    public SpriteRenderer? glow;
    /// <summary>The half the card rides on, and where that half waits off screen.</summary>
    public SceneObject half = null!;
    public float parkedX;
    /// <summary>The hand-off record between the menu and the battle, handed over by the builder.</summary>
    public GameManager1 handOff = null!;
    private string? _shown;

    protected override void Update()
    {
        var theme = handOff.bgName;
        if (theme != _shown && !string.IsNullOrEmpty(theme))
        {
            _shown = theme;
            card.Sprite = Resources.Load<Sprite>(ArtPaths.ThemeCardFor(theme));
        }
        // parked, the half is off screen but the card, centred for the open screen, would reach onto it
        bool onStage = half.LocalPosition.X > parkedX + 0.01f;
        card.Enabled = onStage && card.Sprite != null;
        if (glow != null) glow.Enabled = card.Enabled;
    }
}
