using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>Keeps characters the game cannot draw (<see cref="ShownCharacters"/>) out of a text field as they arrive.</summary>
public sealed class InputCharacterFilter : Behaviour
{
    public InputField field = null!;

    protected override void Awake() => field.OnValueChanged.AddListener(Filter);

    protected override void OnDestroy() => field.OnValueChanged.RemoveListener(Filter);

    private void Filter(string text)
    {
        var kept = ShownCharacters.Keep(text);
        if (kept != text) field.SetTextWithoutNotify(kept);
    }
}
