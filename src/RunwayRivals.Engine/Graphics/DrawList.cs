namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// One frame's drawing, in order, for any backend: textured triangle batches and laid-out text.
/// Coordinates are reference pixels with the origin at the top-left and y down (see
/// <see cref="DrawVertex"/>). The buffers are kept between frames, so a warm list allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawItem[] _items = new DrawItem[256];
    private TextDraw[] _texts = new TextDraw[64];
    private TextGlyph[] _glyphs = new TextGlyph[1024];
    private bool _hasClip;
    private RectF _clip;

    public int Width { get; private set; } = 1080;
    public int Height { get; private set; } = 1920;

    /// <summary>What the frame is cleared to (the main camera's background).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public int VertexCount { get; private set; }
    public int ItemCount { get; private set; }
    public int TextCount { get; private set; }
    public int GlyphCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, ItemCount);
    public ReadOnlySpan<TextDraw> Texts => _texts.AsSpan(0, TextCount);
    public ReadOnlySpan<TextGlyph> Glyphs => _glyphs.AsSpan(0, GlyphCount);

    public ReadOnlySpan<TextGlyph> GlyphsOf(in TextDraw t) => _glyphs.AsSpan(t.FirstGlyph, t.GlyphCount);

    public void Clear(int width, int height, Color clearColor)
    {
        Width = width;
        Height = height;
        ClearColor = clearColor;
        VertexCount = ItemCount = TextCount = GlyphCount = 0;
        _hasClip = false;
    }

    /// <summary>Clips what is added next (reference pixels, y down); null stops clipping.</summary>
    public void SetClip(RectF? clip)
    {
        _hasClip = clip.HasValue;
        _clip = clip ?? default;
    }

    public void AddTriangle(Texture2D? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Reserve(texture, 3);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
    }

    /// <summary>A quad of corners in order around its edge, as the triangles (a, b, c) and (a, c, d).</summary>
    public void AddQuad(Texture2D? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        Reserve(texture, 6);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = c;
        _vertices[VertexCount++] = d;
    }

    public void AddText(in TextDraw text, ReadOnlySpan<TextGlyph> glyphs)
    {
        if (GlyphCount + glyphs.Length > _glyphs.Length) Array.Resize(ref _glyphs, Math.Max(_glyphs.Length * 2, GlyphCount + glyphs.Length));
        if (TextCount == _texts.Length) Array.Resize(ref _texts, _texts.Length * 2);
        var t = text;
        t.FirstGlyph = GlyphCount;
        t.GlyphCount = glyphs.Length;
        glyphs.CopyTo(_glyphs.AsSpan(GlyphCount));
        GlyphCount += glyphs.Length;
        _texts[TextCount] = t;
        NewItem(new DrawItem { Kind = DrawItemKind.Text, First = TextCount, Count = 1, HasClip = _hasClip, Clip = _clip });
        TextCount++;
    }

    /// <summary>Makes room for vertices, continuing the last batch when texture and clip match.</summary>
    private void Reserve(Texture2D? texture, int count)
    {
        if (VertexCount + count > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (ItemCount > 0)
        {
            ref var last = ref _items[ItemCount - 1];
            if (last.Kind == DrawItemKind.Triangles && last.Texture == texture && last.HasClip == _hasClip && (!_hasClip || last.Clip == _clip)
                && last.First + last.Count == VertexCount)
            {
                last.Count += count;
                return;
            }
        }
        NewItem(new DrawItem { Kind = DrawItemKind.Triangles, Texture = texture, First = VertexCount, Count = count, HasClip = _hasClip, Clip = _clip });
    }

    private void NewItem(in DrawItem item)
    {
        if (ItemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[ItemCount++] = item;
    }
}
