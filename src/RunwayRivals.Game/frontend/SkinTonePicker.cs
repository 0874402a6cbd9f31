using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The profile panel's skin tone row: a swatch per tone, a ring round the chosen one, and the hub's model
/// shown in it. The choice is kept in the profile and worn in every battle after.
/// </summary>
public sealed class SkinTonePicker : Behaviour
{
    /// <summary>Swatch n - 1 is tone n.</summary>
    public List<SceneObject> Swatches = new();
    public SceneObject? Selected;
    public ModelFigure? Figure;

    protected override void Start() => Show(ModelTones.Player(Prefs));

    /// <summary>Bound to each swatch with its tone.</summary>
    public void PickTone(int tone)
    {
        if (tone < 1 || tone > Math.Min(ModelTones.Count, Swatches.Count)) return;
        ModelTones.SetPlayer(Prefs, tone);
        Show(tone);
    }

    private void Show(int tone)
    {
        if (Selected != null && tone - 1 < Swatches.Count) Selected.LocalPosition = Swatches[tone - 1].LocalPosition;
        Figure?.ShowTone(tone);
    }
}
