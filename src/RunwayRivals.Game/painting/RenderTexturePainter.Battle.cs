using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter
{
    /// <summary>
    /// The first painted segment in the open makeup panel counts the area's daily task once (the
    /// counter key is the painted area's name, the parent of this painter, and "current"); removing
    /// the makeup takes the step back.
    /// </summary>
    private void CountMakeupTask()
    {
        var battle = DressUp.Get();
        if (battle == null || battle.MakeUpTaskFlag != 0) return;
        PlayerPrefAdd.GetPlayerPref(Prefs, (SceneObject.Parent?.Name ?? "") + "current", "+", 1);
        battle.MakeUpTaskFlag = 1;
    }
}
