/*
 * Write builds the hub without a window, runs it for 120 frames, has the renderer fill a draw
 * list, and hands that to Save, which writes it as one binary stream. Read takes such a file back
 * into a Frame of plain arrays and records, with no game objects behind it. The stream holds no
 * field names and few lengths, so Save and Read must agree on the order, type and count of what
 * they write and read; change one and the other has to follow. Textures are written once each, and
 * triangle items point to them by position.
 */
using System.Numerics;
using RunwayRivals.Desktop;
using RunwayRivals.Engine;

namespace RunwayRivals.Bench;

/// <summary>
/// The hub's draw list written to a flat file (pictures as premultiplied pixels, triangles, glyphs
/// placed in reference pixels), so a bare raylib program can show the same frame without the game.
/// </summary>
public static class HubDrawList
{
    /// <summary>
    /// Written first and tested first by Read, which throws InvalidDataException on any other value
    /// before it trusts a count further on.
    /// </summary>
    private const int Magic = 0x52524449;

    /// <summary>Builds the hub headless, lets it settle and writes its draw list.</summary>
    public static void Write(string path)
    {
        // A new folder means the hub starts without stored preferences or settings. The stores
        // opened in the try block are disposed when that block ends, before the finally deletes
        // the folder under them.
        var dir = Directory.CreateTempSubdirectory("rr-bench-hub-").FullName;
        try
        {
            var log = new DiagnosticLog();
            using var prefs = PrefStore.Open(dir, log).Store;
            using var ctx = new GameContext(new GameContextOptions { Log = log, Prefs = prefs, Seed = 1, DataDirectory = dir });
            RunwayRivals.Game.GameSetup.Configure(ctx, new RunwayRivals.Game.GameSetupOptions { Settings = GameSettings.Load(dir, log) });
            ctx.Scenes.LoadScene("MainMenu");
            var fonts = GameFonts.Shared;
            var renderer = new SceneRenderer(fonts);
            var list = new DrawList();
            var raw = new RawInputFrame();
            // The input frame stays empty, so nothing is pressed. Only the state after the last
            // step is drawn, since Build is called once, after the loop.
            for (int i = 0; i < 120; i++) ctx.Frame(raw, ctx.Clock.FrameLength);
            renderer.Build(ctx, list);
            Save(list, fonts, path);
        }
        finally { StartupBench.Delete(dir); }
    }

    private static void Save(DrawList list, FontSet fonts, string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write(Magic);
        w.Write(list.Width);
        w.Write(list.Height);
        w.Write(list.ClearColor.ToRgba32());
        // BinaryWriter throws on a null string, so a missing font path goes out as an empty one.
        w.Write(GameFonts.Files.Regular ?? "");
        w.Write(GameFonts.Files.Bold ?? "");
        // Numbers each texture object by first use: the count is taken before the insert, so the
        // first gets 0 and the next 1. Keys compare by reference, so two objects with equal pixels
        // stay two entries. The loop over Keys below must yield this same order, so nothing may be
        // removed from the dictionary.
        var textures = new Dictionary<Texture2D, int>(ReferenceEqualityComparer.Instance);
        foreach (ref readonly var item in list.Items)
            if (item.Texture is { } t && !textures.ContainsKey(t)) textures[t] = textures.Count;
        w.Write(textures.Count);
        foreach (var t in textures.Keys)
        {
            w.Write(t.Width);
            w.Write(t.Height);
            var px = t.Pixels;
            var pre = new byte[px.Length];
            for (int i = 0; i < px.Length; i += 4)
            {
                // Alpha is the fourth byte of each pixel. The product is an int and the division
                // truncates: colour 200 at alpha 128 gives 25600 / 255 = 100.
                int a = px[i + 3];
                pre[i] = (byte)(px[i] * a / 255);
                pre[i + 1] = (byte)(px[i + 1] * a / 255);
                pre[i + 2] = (byte)(px[i + 2] * a / 255);
                pre[i + 3] = (byte)a;
            }
            // No length goes before the pixels: Read works it out as width * height * 4, so the
            // array must be just that long.
            w.Write(pre);
        }
        var vertices = list.Vertices;
        w.Write(list.ItemCount);
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawItemKind.Triangles)
            {
                // Each item opens with its kind: 0 for triangles, 1 for text. Items keep the
                // list's order, which the replay needs for overlap. An item without a texture
                // writes -1.
                w.Write(0);
                w.Write(item.Texture is { } t ? textures[t] : -1);
                w.Write(item.Count);
                foreach (ref readonly var v in vertices.Slice(item.First, item.Count))
                {
                    w.Write(v.Position.X);
                    w.Write(v.Position.Y);
                    w.Write(v.Uv.X);
                    w.Write(v.Uv.Y);
                    w.Write(v.Color);
                }
                continue;
            }
            var text = list.Texts[item.First];
            var glyphs = list.GlyphsOf(text);
            w.Write(1);
            w.Write(text.Color);
            // the outline and the shadow are passes of their own in any renderer: the replay draws them too
            w.Write(text.HasOutline ? text.OutlineColor : 0u);
            w.Write(text.OutlineWidth * text.PixelScale);
            // An offset is a direction, so TransformNormal applies scale and rotation but leaves
            // out translation: (2, 2) under a scale of 3 moved by 100 becomes (6, 6).
            var shadow = Vector2.TransformNormal(text.ShadowOffset, text.Transform);
            w.Write(text.HasShadow ? text.ShadowColor : 0u);
            w.Write(shadow.X);
            w.Write(shadow.Y);
            w.Write(glyphs.Length);
            foreach (ref readonly var g in glyphs)
            {
                var face = fonts.Faces[Math.Clamp(g.Face, 0, 3)];
                float ascent = face?.Ascent ?? 0.8f, height = face != null ? face.Ascent + face.Descent : 1f;
                // Moves from the baseline to the top of the line before transforming: font size
                // 40, ascent 0.8 and baseline 100 give 100 - 32 = 68.
                var at = Vector2.Transform(new Vector2(g.X, g.Baseline - text.FontSize * ascent), text.Transform);
                w.Write(g.Face is 1 or 3 ? 1 : 0);
                w.Write(g.Codepoint);
                w.Write(at.X);
                w.Write(at.Y);
                // The size is the full line height, ascent plus descent, in scaled pixels: 40 *
                // 1.5 * 1.2 = 72.
                w.Write(text.FontSize * text.PixelScale * height);
            }
        }
    }

    /// <summary>
    /// Vertex i has its x, y, u and v at Data[i * 4] onwards and its colour at Colors[i]. Texture
    /// indexes Frame.Textures, or is -1.
    /// </summary>
    public sealed record Triangles(int Texture, float[] Data, uint[] Colors);

    /// <summary>
    /// Glyph i has its x, y and size at Places[i * 3] onwards.
    /// </summary>
    public sealed record Glyphs(uint Color, uint Outline, float OutlineWidth, uint Shadow, Vector2 ShadowOffset, int[] Faces, int[] Codepoints, float[] Places);

    /// <summary>
    /// Items holds Triangles and Glyphs mixed in drawing order, so a reader tests the type of each.
    /// </summary>
    public sealed record Frame(int Width, int Height, uint Clear, string Regular, string Bold,
                               List<(int W, int H, byte[] Pixels)> Textures, List<object> Items);

    /// <summary>
    /// A file cut short ends in EndOfStreamException: ReadBytes may return fewer bytes, but the
    /// integer read after it then throws.
    /// </summary>
    public static Frame Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (r.ReadInt32() != Magic) throw new InvalidDataException("not a hub draw list");
        int width = r.ReadInt32(), height = r.ReadInt32();
        uint clear = r.ReadUInt32();
        string regular = r.ReadString(), bold = r.ReadString();
        var textures = new List<(int, int, byte[])>();
        for (int n = r.ReadInt32(); n > 0; n--)
        {
            int tw = r.ReadInt32(), th = r.ReadInt32();
            textures.Add((tw, th, r.ReadBytes(tw * th * 4)));
        }
        var items = new List<object>();
        for (int n = r.ReadInt32(); n > 0; n--)
        {
            if (r.ReadInt32() == 0)
            {
                int tex = r.ReadInt32(), count = r.ReadInt32();
                var data = new float[count * 4];
                var colors = new uint[count];
                for (int i = 0; i < count; i++)
                {
                    for (int k = 0; k < 4; k++) data[i * 4 + k] = r.ReadSingle();
                    colors[i] = r.ReadUInt32();
                }
                items.Add(new Triangles(tex, data, colors));
                continue;
            }
            uint color = r.ReadUInt32(), outline = r.ReadUInt32();
            float outlineWidth = r.ReadSingle();
            uint shadow = r.ReadUInt32();
            // C# evaluates arguments left to right, so X is read before Y, as Save wrote them.
            var shadowOffset = new Vector2(r.ReadSingle(), r.ReadSingle());
            int glyphs = r.ReadInt32();
            var faces = new int[glyphs];
            var cps = new int[glyphs];
            var places = new float[glyphs * 3];
            for (int i = 0; i < glyphs; i++)
            {
                faces[i] = r.ReadInt32();
                cps[i] = r.ReadInt32();
                for (int k = 0; k < 3; k++) places[i * 3 + k] = r.ReadSingle();
            }
            items.Add(new Glyphs(color, outline, outlineWidth, shadow, shadowOffset, faces, cps, places));
        }
        return new Frame(width, height, clear, regular, bold, textures, items);
    }
}
