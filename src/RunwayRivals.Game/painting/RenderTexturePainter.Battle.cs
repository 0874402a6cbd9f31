namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter
{
    /// <summary>The battle's daily-task bookkeeping for the painted area, once per makeup panel.</summary>
    private void CountMakeupTask()
    {
    }
}
