/*
 * Times the drawing, caching and holding of the game's pictures and sounds, and prints one line
 * per measurement. One run goes through the stages in order: a first provider draws the whole set
 * into an empty cache folder, a second reads the same folder back, and further providers without a
 * folder take the smaller sets. A new provider for each stage keeps pictures held by an earlier
 * one out of its figures. The warm stage depends on the cold one having filled the folder, which
 * is removed at the end even when a stage throws.
 */
using System.Diagnostics;
using RunwayRivals.Art;

namespace RunwayRivals.Bench;

/// <summary>
/// The art and sound set: cold time to draw every picture, warm time reading them back from the disk cache,
/// the first battle's set on its own, the pictures a stage pose draws when first struck, the sounds, and
/// the memory the pictures hold.
/// </summary>
public static class ArtBench
{
    public static void Run()
    {
        // The random name gives an empty folder on each run, so the cold stage can't find pictures
        // left by an earlier one.
        var cache = Path.Combine(Path.GetTempPath(), "rr-artbench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var all = ArtCatalog.SpritePaths.ToList();
            Console.WriteLine($"art set: {all.Count} pictures, {SoundPaths.All.Count()} sounds, {Environment.ProcessorCount} cores");

            // warm the JIT and Skia on a throwaway provider
            new ArtProvider().Prewarm(all.Take(20));

            // Passing true forces a collection first, so the garbage of the warm-up doesn't count
            // in the starting size. The second reading comes after coldMs is taken, which keeps
            // its collection out of the cold time.
            long before = GC.GetTotalMemory(true);
            var cold = new ArtProvider(cache);
            var sw = Stopwatch.StartNew();
            cold.Prewarm(all);
            var coldMs = sw.Elapsed.TotalMilliseconds;
            long held = GC.GetTotalMemory(true) - before;
            Console.WriteLine($"  cold, drawing and writing the cache: {coldMs,8:F0} ms ({cold.DrawnCount} drawn)");
            Console.WriteLine($"  pixels held: {cold.BytesHeld / 1048576.0,6:F1} MB (managed heap grew {held / 1048576.0:F1} MB)");
            GC.KeepAlive(cold);

            var warm = new ArtProvider(cache);
            sw.Restart();
            warm.Prewarm(all);
            var warmMs = sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"  warm, from the disk cache:          {warmMs,8:F0} ms ({warm.DrawnCount} drawn), {coldMs / warmMs:F1}x faster");

            var noDisk = new ArtProvider();
            sw.Restart();
            noDisk.Prewarm(all);
            Console.WriteLine($"  cold, drawing only (no cache):      {sw.Elapsed.TotalMilliseconds,8:F0} ms");

            // The path lists are made before the clock restarts, so finding the paths isn't timed.
            // Menu and battle have a provider each: a picture in both sets is drawn twice and
            // counted in both sizes.
            var battle = ArtCatalog.BattleSet("Beach").ToList();
            var menu = ArtCatalog.MenuSet.ToList();
            sw.Restart();
            var menuArt = new ArtProvider();
            menuArt.Prewarm(menu);
            var menuMs = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            var battleArt = new ArtProvider();
            battleArt.Prewarm(battle);
            Console.WriteLine($"  menu set:   {menu.Count,4} pictures {menuMs,6:F0} ms cold, {menuArt.BytesHeld / 1048576.0,6:F1} MB");
            Console.WriteLine($"  battle set: {battle.Count,4} pictures {sw.Elapsed.TotalMilliseconds,6:F0} ms cold, {battleArt.BytesHeld / 1048576.0,6:F1} MB (Beach)");

            // what the stage draws the first time a pose is struck: the body, a dress of each theme, shoes
            var layers = new List<string> { ArtCatalog.PlayerBody, "ShoesC/ShoesD7", "HandA/HandRD2" };
            layers.AddRange(ArtCatalog.Themes.Select(t => "DressC/" + t + "D1"));
            foreach (var pose in new[] { ArtCatalog.HipLeft, ArtCatalog.RaiseLeft, ArtCatalog.KneeLeft })
            {
                // Only the layers this pose moves are drawn again, under their posed paths, so the
                // printed count can be lower than the number of layers and differ between poses.
                var posed = layers.Where(p => ArtCatalog.Moves(pose, p)).Select(p => ArtCatalog.Posed(pose, p)).ToList();
                sw.Restart();
                var stage = new ArtProvider();
                foreach (var p in posed) stage.GetSprite(p);
                Console.WriteLine($"  posed {pose,-9} {posed.Count,2} pictures {sw.Elapsed.TotalMilliseconds,6:F0} ms cold, one thread");
            }

            sw.Restart();
            var one = new ArtProvider();
            foreach (var p in all.Take(100)) one.GetSprite(p);
            Console.WriteLine($"  single thread, first 100 pictures: {sw.Elapsed.TotalMilliseconds:F0} ms");

            sw.Restart();
            var sounds = new SoundProvider();
            sounds.Prewarm();
            var soundMs = sw.Elapsed.TotalMilliseconds;
            // Four bytes are counted per sample, so 44,100 samples make 176,400 bytes. The cast
            // comes before the multiplication, which is then done in long and can't overflow an
            // int.
            long soundBytes = SoundPaths.All.Sum(p => (long)sounds.GetClip(p)!.Samples.Length * 4);
            Console.WriteLine($"  sounds and music, synthesised:      {soundMs,8:F0} ms, {soundBytes / 1048576.0:F1} MB of samples");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }
}
