namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// The one order canvases are drawn in, and so hit-tested in reverse: by sorting order, ties kept
/// in hierarchy order. Sorts in place without allocating (there are only a handful of canvases).
/// </summary>
public static class CanvasOrder
{
    /// <param name="canvases">canvases in hierarchy order; sorted stably by sorting order</param>
    public static void Sort(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > c.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
