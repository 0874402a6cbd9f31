using RunwayRivals.Art;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// A model drawn from her paper-doll layers on the interface. Her skin lives on two layers, the body and
/// the closed lids she blinks with, so a new tone swaps those two pictures and every other layer stays.
/// </summary>
public sealed class ModelFigure : Behaviour
{
    public Image? Body;
    public Image? Blink;

    public int Tone { get; private set; }

    public void ShowTone(int tone)
    {
        Tone = tone;
        if (Body != null) Body.Sprite = Resources.Load<Sprite>(ArtCatalog.BodyTone(tone));
        if (Blink != null) Blink.Sprite = Resources.Load<Sprite>(ArtCatalog.BlinkTone(tone));
    }
}
