/*
 * Replays one recorded frame over and over with plain raylib calls, printing two marks at set
 * times and ending after the second. The recording is read first, then its pixels become GPU
 * textures and its text gets two fonts, which needs the window to be open already. Each pass of
 * the loop scales the recorded coordinates to the window and draws the items in their recorded
 * order, triangles through rlgl and glyphs through raylib's text call. Closing the window early
 * ends the run without the remaining marks.
 */
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace RunwayRivals.Bench;

/// <summary>
/// The memory benchmark's reference: a bare raylib program that shows the hub's recorded draw list
/// in a window of the game's size at 60 frames a second, with the game's marks at the same moments.
/// </summary>
public static unsafe class BareReplay
{
    /// <param name="width">the window's size: the game's, as it opened on this screen</param>
    public static int Run(string path, int width = 540, int height = 960)
    {
        var frame = HubDrawList.Read(path);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "bare replay");
        Raylib.SetTargetFPS(60);
        var textures = frame.Textures.Select(t =>
        {
            // The pixel array is pinned only for this block. That is enough because the upload has
            // copied the pixels to the GPU when the call returns.
            fixed (byte* data = t.Pixels)
            {
                var img = new Image { Data = data, Width = t.W, Height = t.H, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                return tex;
            }
        }).ToArray();
        // the pixels live on the GPU now, as a bare program would keep them
        frame.Textures.Clear();
        // One sorted list of the distinct characters in the frame serves both fonts, so each atlas
        // holds only glyphs that are drawn.
        var used = frame.Items.OfType<HubDrawList.Glyphs>().SelectMany(g => g.Codepoints).Distinct().Order().ToArray();
        // The order matters: a glyph's face number is the index into this array, 0 for regular and
        // 1 for bold.
        var fonts = new[] { Load(frame.Regular, used), Load(frame.Bold, used) };
        var clear = frame.Clear;
        // Red sits in the lowest byte: 0xFF332211 gives red 0x11, green 0x22 and blue 0x33. The
        // background is made opaque whatever its stored alpha.
        var clearColor = new Color((byte)clear, (byte)(clear >> 8), (byte)(clear >> 16), (byte)255);
        // the same marks as the game's script: the hub settled, then three seconds later
        double[] marks = [4, 4 + MemoryBench.HubSeconds];
        string[] names = ["bench: hub-a", "bench: hub-b"];
        int next = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (next < marks.Length && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clearColor);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.PushMatrix();
            // Items keep their recorded coordinates: a frame recorded 1080 wide in a window 540
            // wide is scaled by 0.5. The size is read each frame because the window can be
            // resized.
            Rlgl.Scalef(Raylib.GetScreenWidth() / (float)frame.Width, Raylib.GetScreenHeight() / (float)frame.Height, 1);
            Rlgl.DisableBackfaceCulling();
            foreach (var item in frame.Items)
            {
                if (item is HubDrawList.Triangles t) DrawTriangles(t, t.Texture >= 0 ? textures[t.Texture].Id : Rlgl.GetTextureIdDefault());
                else if (item is HubDrawList.Glyphs g) DrawGlyphs(g, fonts);
            }
            // rlgl only collects vertices until a batch is drawn, so the batch has to go out while
            // culling is still off. Otherwise triangles wound the other way would be lost.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
            // Checked after EndDrawing, so a mark follows a finished frame. At most one is printed
            // per frame, and the second takes next to 2, which ends the loop.
            if (clock.Elapsed.TotalSeconds >= marks[next]) Console.WriteLine(names[next++]);
        }
        // Textures and fonts are released before CloseWindow, since that destroys the GL context
        // they belong to.
        foreach (var t in textures) Raylib.UnloadTexture(t);
        foreach (var f in fonts) Raylib.UnloadFont(f);
        Raylib.CloseWindow();
        return 0;
    }

    private static Font Load(string file, int[] codepoints)
    {
        if (file.Length == 0) return Raylib.GetFontDefault();
        // The native call reads up to a zero byte, which GetBytes doesn't add by itself.
        var name = System.Text.Encoding.UTF8.GetBytes(file + "\0");
        fixed (byte* n = name)
        fixed (int* cps = codepoints) return Raylib.LoadFontEx((sbyte*)n, 48, cps, codepoints.Length);
    }

    private static void DrawTriangles(HubDrawList.Triangles t, uint texture)
    {
        var d = t.Data;
        // Each triangle goes out as four vertices, its third corner twice. A run of 900 corners is
        // 300 triangles, so 1,200 vertices are reserved; as 900 divides by 3, no triangle is split
        // between runs.
        for (int start = 0; start < t.Colors.Length; start += 900)
        {
            int end = Math.Min(t.Colors.Length, start + 900);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(0x0007);
            for (int i = start; i + 2 < end; i += 3)
            {
                Corner(d, t.Colors, i);
                Corner(d, t.Colors, i + 1);
                Corner(d, t.Colors, i + 2);
                Corner(d, t.Colors, i + 2);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Corner(float[] d, uint[] colors, int i)
    {
        // The blend mode expects colours already multiplied by alpha, so that is done here: a
        // channel of 200 at alpha 128 becomes 200 * 128 / 255 = 100, rounded down. Colour and
        // texture coordinate come before the vertex, which takes whatever is current.
        uint c = colors[i], a = c >> 24;
        Rlgl.Color4ub((byte)((c & 0xFF) * a / 255), (byte)(((c >> 8) & 0xFF) * a / 255), (byte)(((c >> 16) & 0xFF) * a / 255), (byte)a);
        Rlgl.TexCoord2f(d[i * 4 + 2], d[i * 4 + 3]);
        Rlgl.Vertex2f(d[i * 4], d[i * 4 + 1]);
    }

    private static void DrawGlyphs(HubDrawList.Glyphs g, Font[] fonts)
    {
        uint c = g.Color;
        var color = new Color((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        // The arrays run in parallel: one face and one codepoint per glyph, and three numbers in
        // Places for x, y and size.
        for (int i = 0; i < g.Codepoints.Length; i++)
            Raylib.DrawTextCodepoint(fonts[g.Faces[i]], g.Codepoints[i], new Vector2(g.Places[i * 3], g.Places[i * 3 + 1]), g.Places[i * 3 + 2], color);
    }
}
