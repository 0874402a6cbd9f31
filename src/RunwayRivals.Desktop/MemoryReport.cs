/*
 * Builds one line of text from the runtime, the process, the shared art provider and the renderer.
 * It only reads counters, so it changes nothing that it measures.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game;

namespace RunwayRivals.Desktop;

/// <summary>Where the window's memory is, for the verbose log: the collector's heap, the pictures' pixels, the GPU's share.</summary>
public static class MemoryReport
{
    public static string Describe(GameContext ctx, RaylibRenderer renderer)
    {
        // These heap figures describe the last collection, not this moment; the resident size and
        // total allocated are read live.
        var gc = GC.GetGCMemoryInfo();
        var provider = GameSetup.ArtFor(ctx.TryService<GameSetupOptions>()?.CacheDirectory);
        long art = provider.BytesHeld;
        // With no canvases yet, both shares count as zero.
        var (canvasGpu, canvasCpu) = renderer.Canvases?.CanvasBytes ?? (0, 0);
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        // A collection of an older generation also counts for the younger ones, so the first of
        // the three counts is the largest.
        return $"memory: resident {Mb(self.WorkingSet64)}, managed heap {Mb(gc.HeapSizeBytes)} (committed {Mb(gc.TotalCommittedBytes)}, "
            + $"fragmented {Mb(gc.FragmentedBytes)}), art pixels held {Mb(art)} (stored copies {Mb(provider.PackedBytes)}), GPU pictures {renderer.Uploads.Count} ({Mb(renderer.Uploads.BytesOnGpu)}), "
            + $"canvases GPU {Mb(canvasGpu)} / CPU {Mb(canvasCpu)}, glyph pages {renderer.GlyphPageCount}; "
            + $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, last #{gc.Index} gen {gc.Generation}{(gc.Compacted ? " compacted" : "")}, allocated {Mb(GC.GetTotalAllocatedBytes())}";
    }

    private static string Mb(long bytes) => $"{bytes / (1024.0 * 1024):0.0} MB";
}
