using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Shows that a text field is being edited: its backing takes the focus colour and a blinking caret
/// follows the text. The field's own label keeps the bare text (others read it) and is hidden meanwhile;
/// <see cref="shown"/> draws the text with the caret in the same place and style.
/// </summary>
public sealed class InputCaret : Behaviour
{
    public const string Caret = "|";

    public InputField field = null!;
    public TextLabel shown = null!;
    public Image backing = null!;
    public Color focusColor = Color.White;
    public float blinkSeconds = 0.5f;

    private Color _restColor;
    private Color _textColor;
    private bool _editing;

    protected override void Start()
    {
        _restColor = backing.Color;
        _textColor = field.TextComponent!.Color;
        shown.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (field.IsFocused != _editing)
        {
            _editing = field.IsFocused;
            backing.Color = _editing ? focusColor : _restColor;
            field.TextComponent!.Color = _editing ? _textColor.WithAlpha(0f) : _textColor;
            shown.Enabled = _editing;
            if (!_editing && field.Placeholder != null) field.Placeholder.Enabled = field.Text.Length == 0;
        }
        if (!_editing) return;
        if (field.Placeholder != null) field.Placeholder.Enabled = false;
        // a space where the caret blinks off keeps centred text from shifting
        bool on = (int)(Time.UnscaledTime / blinkSeconds) % 2 == 0;
        shown.Text = field.Text + (on ? Caret : " ");
    }
}
