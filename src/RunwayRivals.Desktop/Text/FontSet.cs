using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Text;

/// <summary>
/// The faces text is drawn with: regular and bold, and a wide-coverage fallback pair for symbols
/// the main faces lack. Face indices: 0 regular, 1 bold, 2 fallback regular, 3 fallback bold.
/// Both the window and the software renderer draw from these same files.
/// </summary>
public sealed class FontSet : IFontMetrics, IDisposable
{
    private readonly FontFace?[] _faces;

    public FontSet(FontFace? regular, FontFace? bold, FontFace? fallbackRegular = null, FontFace? fallbackBold = null)
    {
        regular ??= bold;
        bold ??= regular;
        fallbackRegular ??= fallbackBold;
        fallbackBold ??= fallbackRegular;
        _faces = new[] { regular, bold, fallbackRegular, fallbackBold };
        var primary = regular ?? fallbackRegular;
        Ascent = primary?.Ascent ?? ApproximateFontMetrics.Instance.Ascent;
        Descent = primary?.Descent ?? ApproximateFontMetrics.Instance.Descent;
        LineHeight = primary != null ? primary.Ascent + primary.Descent + primary.LineGap : ApproximateFontMetrics.Instance.LineHeight;
    }

    /// <summary>A set with no faces: layout with approximate metrics, drawing with whatever the backend has built in.</summary>
    public static FontSet Empty => new(null, null);

    public IReadOnlyList<FontFace?> Faces => _faces;
    public bool IsEmpty => _faces[0] == null && _faces[2] == null;

    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }

    public int FaceFor(int codepoint, bool bold)
    {
        if (IsEmpty) return ApproximateFontMetrics.Instance.FaceFor(codepoint, bold);
        int main = bold ? 1 : 0;
        if (_faces[main]?.Has(codepoint) == true) return main;
        if (_faces[main + 2]?.Has(codepoint) == true) return main + 2;
        return -1;
    }

    public float Advance(int face, int codepoint) =>
        IsEmpty ? ApproximateFontMetrics.Instance.Advance(face, codepoint) : _faces[face]?.Advance(codepoint) ?? 0f;

    public void Dispose()
    {
        foreach (var f in _faces.Distinct()) f?.Dispose();
    }
}
