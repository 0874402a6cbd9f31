using Raylib_cs;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace RunwayRivals.Desktop.Text;

/// <summary>
/// One face's glyphs as distance fields, packed into single-channel GPU pages as they are first
/// drawn. The glyphs the first screens show are made before the window's first frame
/// (<see cref="Prepare"/>); a worker makes the rest meanwhile, and a glyph asked for before the
/// worker got to it is made there and then, so no glyph is ever drawn before it exists.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;

    // glyphs the worker makes between two writes of the cache
    private const int StoreEvery = 128;

    private readonly FontFace _face;
    // a plain dictionary under a lock: the concurrent one keyed by int is compiled at first use, before the first frame
    private readonly Dictionary<int, GlyphDistanceField> _made = new();
    private readonly Dictionary<int, AtlasGlyph> _placed = new();
    private readonly List<RlTexture> _pages = new();
    private readonly GlyphFieldCache? _cache;
    private readonly object _storing = new();
    private int _stored;
    private Thread? _worker;
    private volatile bool _stop;
    private int _shelfX, _shelfY, _shelfHeight;

    private GlyphAtlas(FontFace face, GlyphFieldCache? cache)
    {
        _face = face;
        _cache = cache;
    }

    /// <summary>Glyphs made by the worker so far, for the log and the benchmark.</summary>
    public int MadeCount
    {
        get { lock (_made) return _made.Count; }
    }

    /// <summary>Pages on the GPU.</summary>
    public int PageCount => _pages.Count;

    /// <summary>
    /// Reads the face's fields kept in <paramref name="cache"/>, then makes those of <paramref name="first"/>
    /// still missing side by side (CPU only, any thread); what it made is kept there for the next start.
    /// </summary>
    public static GlyphAtlas Prepare(FontFace face, IEnumerable<int> first, GlyphFieldCache? cache = null)
    {
        var atlas = new GlyphAtlas(face, cache);
        if (cache != null)
            foreach (var field in cache.Read(face))
                if (face.Has(field.Codepoint)) atlas._made[field.Codepoint] = field;
        atlas._stored = atlas._made.Count;
        var wanted = new List<int>();
        foreach (var cp in first)
            if (face.Has(cp) && !atlas._made.ContainsKey(cp)) wanted.Add(cp);
        if (wanted.Count == 0) return atlas;
        Parallel.For(0, wanted.Count, i =>
        {
            var field = GlyphDistanceField.Make(face.Typeface, wanted[i]);
            lock (atlas._made) atlas._made[field.Codepoint] = field;
        });
        if (cache != null) Task.Run(atlas.Store);
        return atlas;
    }

    /// <summary>Writes the fields made so far to the cache, unless it already holds as many.</summary>
    private void Store()
    {
        lock (_storing)
        {
            GlyphDistanceField[] fields;
            lock (_made) fields = _made.Values.ToArray();
            if (_cache == null || fields.Length <= _stored) return;
            _cache.Write(_face, fields);
            _stored = fields.Length;
        }
    }

    /// <summary>Makes the rest of the face's glyphs on a low-priority worker, in the order given.</summary>
    public void FillInBackground(IEnumerable<int> rest)
    {
        if (_worker != null) return;
        var todo = rest.Where(_face.Has).ToArray();
        _worker = new Thread(() =>
        {
            int made = 0;
            foreach (var cp in todo)
            {
                if (_stop) return;
                lock (_made)
                    if (_made.ContainsKey(cp)) continue;
                var field = GlyphDistanceField.Make(_face.Typeface, cp);
                lock (_made) _made.TryAdd(cp, field);
                // kept as it goes, so even a short run leaves the next start the first screens' glyphs
                if (++made % StoreEvery == 0) Store();
            }
            Store();
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "glyph atlas" };
        _worker.Start();
    }

    /// <summary>The glyph on the GPU, placed on first use (GL thread). False when the face has no such glyph.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        if (_placed.TryGetValue(codepoint, out glyph)) return true;
        if (!_face.Has(codepoint)) return false;
        GlyphDistanceField? field;
        lock (_made) _made.TryGetValue(codepoint, out field);
        if (field == null)
        {
            // the worker has not got to it yet: made here, and whichever was made first is kept
            var made = GlyphDistanceField.Make(_face.Typeface, codepoint);
            lock (_made) field = _made.TryAdd(codepoint, made) ? made : _made[codepoint];
        }
        glyph = Place(field);
        _placed[codepoint] = glyph;
        return true;
    }

    private AtlasGlyph Place(GlyphDistanceField f)
    {
        if (f.Width == 0) return new AtlasGlyph { Blank = true };
        // shelves: left to right, a new shelf below when the row is full, a new page when that is
        if (_pages.Count == 0 || _shelfX + f.Width > PageSize)
        {
            _shelfX = 0;
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
        }
        if (_pages.Count == 0 || _shelfY + f.Height > PageSize)
        {
            _pages.Add(NewPage());
            _shelfX = _shelfY = _shelfHeight = 0;
        }
        var page = _pages[^1];
        fixed (byte* data = f.Values)
            Raylib.UpdateTextureRec(page, new Rectangle(_shelfX, _shelfY, f.Width, f.Height), data);
        var glyph = new AtlasGlyph
        {
            TextureId = page.Id,
            Left = f.Left,
            Top = f.Top,
            Width = f.Width,
            Height = f.Height,
            U0 = _shelfX / (float)PageSize,
            V0 = _shelfY / (float)PageSize,
            U1 = (_shelfX + f.Width) / (float)PageSize,
            V1 = (_shelfY + f.Height) / (float)PageSize,
        };
        _shelfX += f.Width;
        _shelfHeight = Math.Max(_shelfHeight, f.Height);
        return glyph;
    }

    private static RlTexture NewPage()
    {
        var blank = new byte[PageSize * PageSize];
        fixed (byte* data = blank)
        {
            var img = new RlImage { Data = data, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var tex = Raylib.LoadTextureFromImage(img);
            // a distance field scales by itself: bilinear is all it needs, no mipmaps
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _placed.Clear();
    }
}
