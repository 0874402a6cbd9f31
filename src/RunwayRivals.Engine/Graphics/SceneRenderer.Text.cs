/*
 * Turns labels and world text into draw commands made of positioned glyphs. DrawLabel and
 * DrawTextMesh each work out colour and transform, ask for the component's glyphs and add both to
 * the frame's draw list. The glyphs come from a cache with one entry per component, which also
 * holds the inputs of its last layout, so the layout engine runs again only when those inputs
 * differ. Text held as a string is compared by content, text written into a label's buffer by a
 * version number, and both kinds share the same entry.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RunwayRivals.Engine.Graphics;

public sealed partial class SceneRenderer
{
    private readonly TextLayout _layout;
    /// <summary>
    /// Keys are held weakly, so a cached layout does not keep its component alive and goes once the
    /// component is collected.
    /// </summary>
    private readonly ConditionalWeakTable<Component, LaidOutText> _laidOut = new();
    private readonly List<TextGlyph> _scratch = new();

    private void DrawLabel(TextLabel label, in Matrix3x2 m, float alpha)
    {
        if (label.TextSpan.IsEmpty) return;
        var color = label.Color * TintOf(label, out _);
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0.001f) return;
        var r = label.SceneObject.LocalRect;
        var styled = label as StyledText;
        // These settings are also the cache key, so a change to any of them lays the text out
        // again. Character spacing is given in hundredths: 5 becomes 0.05.
        var settings = new TextLayoutSettings
        {
            FontSize = label.FontSize,
            Width = r.Width,
            Height = r.Height,
            Alignment = label.Alignment,
            Wrap = label.WordWrap,
            BestFit = label.BestFit,
            Bold = label.Bold,
            Spacing = (styled?.CharacterSpacing ?? 0f) / 100f,
        };
        var laid = label.IsWritten ? LayOutWritten(label, settings) : LayOut(label, label.Text, settings);
        // label units (top-left origin, y down) to the object's units, then on to the screen
        var toLocal = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax);
        var t = new TextDraw
        {
            Text = label.IsWritten ? "" : label.Text,
            FontSize = laid.UsedSize,
            Color = color.ToRgba32(),
            Transform = toLocal * m,
            Rect = ScreenBounds(r, m),
            Alignment = label.Alignment,
            Wrap = label.WordWrap,
            Bold = label.Bold,
        };
        if (label.Outline is Color o && o.A > 0)
        {
            t.HasOutline = true;
            t.OutlineColor = o.WithAlpha(o.A * alpha).ToRgba32();
            // The outline is 6% of the laid-out size but at least 1.5: size 50 gives 3, while size
            // 20 would give 1.2 and is raised to 1.5.
            t.OutlineWidth = MathF.Max(1.5f, laid.UsedSize * 0.06f);
        }
        if (styled?.Shadow is Color s && s.A > 0)
        {
            t.HasShadow = true;
            t.ShadowColor = s.WithAlpha(s.A * alpha).ToRgba32();
            t.ShadowOffset = new Vector2(laid.UsedSize * 0.04f, laid.UsedSize * 0.06f);
        }
        _list.AddText(t, CollectionsMarshal.AsSpan(laid.Glyphs));
    }

    /// <summary>World text: one unbounded block centred on the object, a line <see cref="TextMesh.CharacterSize"/> world units high.</summary>
    private void DrawTextMesh(TextMesh tm, in Matrix3x2 m)
    {
        if (tm.Color.A <= 0.001f) return;
        var laid = LayOutMesh(tm);
        var transform = new Matrix3x2(1, 0, 0, -1, 0, 0) * m;
        var origin = Vector2.Transform(Vector2.Zero, m);
        _list.AddText(new TextDraw
        {
            Text = tm.Text,
            FontSize = laid.UsedSize,
            Color = tm.Color.ToRgba32(),
            Transform = transform,
            Rect = new RectF(origin.X, origin.Y, 0, 0),
            Alignment = tm.Alignment,
            Bold = tm.Bold,
        }, CollectionsMarshal.AsSpan(laid.Glyphs));
    }

    private LaidOutText LayOutMesh(TextMesh tm)
    {
        // Dividing by the font's line height makes one line CharacterSize units high: with a line
        // height of 1.25, a character size of 1 asks for font size 0.8.
        float size = tm.CharacterSize / Metrics.LineHeight;
        return LayOut(tm, tm.Text, new TextLayoutSettings { FontSize = size, Alignment = tm.Alignment, Bold = tm.Bold });
    }

    /// <summary>The label's layout, redone only when its text, size, box or switches change.</summary>
    private LaidOutText LayOut(Component owner, string text, in TextLayoutSettings s)
    {
        var laid = LaidOut(owner);
        // The reference test spares a character comparison while the string object is the same.
        // Written is checked first because the glyphs may still come from the label's buffer.
        if (laid.Written || !ReferenceEquals(laid.Text, text) && laid.Text != text || !laid.Settings.Equals(s))
        {
            laid.Text = text;
            laid.Written = false;
            laid.Settings = s;
            laid.UsedSize = _layout.Layout(text, s, laid.Glyphs);
        }
        return laid;
    }

    /// <summary>The same for a text written into the label's buffer: redone when it is written again.</summary>
    private LaidOutText LayOutWritten(TextLabel label, in TextLayoutSettings s)
    {
        var laid = LaidOut(label);
        // A buffer can be rewritten in place, so the version is compared instead of the
        // characters.
        if (!laid.Written || laid.Version != label.WrittenVersion || !laid.Settings.Equals(s))
        {
            laid.Text = null;
            laid.Written = true;
            laid.Version = label.WrittenVersion;
            laid.Settings = s;
            laid.UsedSize = _layout.Layout(label.TextSpan, s, laid.Glyphs);
        }
        return laid;
    }

    /// <summary>
    /// A new entry has a null Text and Written false, so whichever layout method asks first finds a
    /// mismatch and fills it.
    /// </summary>
    private LaidOutText LaidOut(Component owner)
    {
        if (!_laidOut.TryGetValue(owner, out var laid))
        {
            laid = new LaidOutText();
            _laidOut.Add(owner, laid);
        }
        return laid;
    }

    private sealed class LaidOutText
    {
        public string? Text;
        public bool Written;
        public int Version;
        public TextLayoutSettings Settings;
        public float UsedSize;
        public readonly List<TextGlyph> Glyphs = new();
    }
}
