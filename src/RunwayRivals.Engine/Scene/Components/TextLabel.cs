namespace RunwayRivals.Engine.Scene.Components;

/// <summary>An interface text label, laid out inside the object's rectangle.</summary>
public class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    private string _text = "";
    private char[]? _written;
    private int _writtenLength;
    private bool _isWritten;

    public string Text
    {
        // a text written in place becomes a string only when someone asks for one
        get
        {
            if (_isWritten)
            {
                _text = new string(_written!, 0, _writtenLength);
                _isWritten = false;
            }
            return _text;
        }
        set
        {
            _text = value;
            _isWritten = false;
        }
    }

    /// <summary>
    /// Sets the text by copying <paramref name="text"/> into a buffer the label keeps, so a label that
    /// changes often (a clock) draws without a new string each time.
    /// </summary>
    public void WriteText(ReadOnlySpan<char> text)
    {
        if (_written == null || _written.Length < text.Length) _written = new char[Math.Max(16, text.Length)];
        text.CopyTo(_written);
        _writtenLength = text.Length;
        _isWritten = true;
        WrittenVersion++;
    }

    /// <summary>The text as it stands, without making a string of a written one.</summary>
    public ReadOnlySpan<char> TextSpan => _isWritten ? _written.AsSpan(0, _writtenLength) : _text.AsSpan();

    /// <summary>Counts <see cref="WriteText"/> calls; while the text is written, a new count means new text.</summary>
    internal int WrittenVersion { get; private set; }

    /// <summary>True while the text is the written buffer's and no string of it has been asked for.</summary>
    internal bool IsWritten => _isWritten;

    /// <summary>Canvas units.</summary>
    public float FontSize { get; set; } = 48;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }
    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the text to fit its rectangle.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>Soft outline behind the text, for readability on busy pictures.</summary>
    public Color? Outline { get; set; }
}
