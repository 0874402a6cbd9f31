using System.Globalization;
using System.Text;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// A one-line text input. While focused it takes the typed characters; control characters never
/// enter the text, and <see cref="CharacterLimit"/> holds however the text arrives.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>0 = no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }
    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised when Esc gives up an edit: the text is back to what it was when the edit began.</summary>
    public UiEvent<string> OnCancelEdit { get; } = new();

    private string _textAtFocus = "";

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        var clean = Clean(value ?? "");
        if (CharacterLimit > 0) clean = Truncate(clean, CharacterLimit);
        if (clean == _text) { Refresh(); return; }
        _text = clean;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Drops control and format characters (tabs, newlines, escapes, bidi overrides).</summary>
    public static string Clean(string s)
    {
        StringBuilder? sb = null;
        for (int i = 0; i < s.Length; i++)
        {
            var cat = CharUnicodeInfo.GetUnicodeCategory(s, i);
            bool bad = cat is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
            if (bad) { sb ??= new StringBuilder(s, 0, i, s.Length); continue; }
            sb?.Append(s[i]);
        }
        return sb?.ToString() ?? s;
    }

    /// <summary>Cuts to a number of text elements, so a surrogate pair is never split.</summary>
    private static string Truncate(string s, int limit)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        int count = 0;
        while (e.MoveNext())
        {
            if (++count > limit) return s[..e.ElementIndex];
        }
        return s;
    }

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Text = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    public void ActivateInputField()
    {
        if (!IsInteractable() || !Enabled) return;
        if (!IsFocused) _textAtFocus = _text;
        IsFocused = true;
        Context.Events.SetSelected(SceneObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Ends the edit and puts back the text it began with.</summary>
    public void CancelInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        SetText(_textAtFocus, false);
        OnCancelEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable()) ActivateInputField();
    }

    public override void OnDeselect() => DeactivateInputField();

    /// <summary>Called by the event system each frame while focused.</summary>
    internal void TakeKeyboard(InputState input)
    {
        if (!IsFocused || !IsActiveAndEnabled) return;
        if (input.GetKeyDown(Key.Escape))
        {
            input.Use(Key.Escape);
            CancelInputField();
            return;
        }
        var t = _text;
        if (input.GetKeyDown(Key.Backspace) && t.Length > 0)
        {
            int cut = t.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(t[cut]) && char.IsHighSurrogate(t[cut - 1])) cut--;
            t = t[..cut];
        }
        if (input.InputString.Length > 0) t += input.InputString;
        if (t != _text) Text = t;
        // the frame's typing goes in before a confirming key ends the edit, so none of it is lost
        if (input.GetKeyDown(Key.Enter))
        {
            input.Use(Key.Enter);
            DeactivateInputField();
        }
    }
}
