using System.Globalization;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Scenes;

/// <summary>The hint bubble of a screen and the locked controls that speak through it.</summary>
public static class HintBubbleBuilder
{
    /// <summary>A hidden bubble at the given height; build it after what it is to cover.</summary>
    public static HintBubble Build(GameContext ctx, SceneObject canvas, string name, float y)
    {
        var o = UiKit.Image(canvas, name, 0, y, 820, 130, HubStyle.Load(ctx, ArtPaths.PanelDark), new Color(1, 1, 1, 0.95f));
        var label = UiKit.Label(o, name + "Text", "", 0, 0, 760, 110, 40, Color.White, bold: false);
        var bubble = o.AddComponent(new HintBubble { label = label });
        o.SetActive(false);
        return bubble;
    }

    /// <summary>Gives a locked control its hint.</summary>
    public static void Lock(SceneObject control, HintBubble bubble, string hint) =>
        control.AddComponent(new LockedHint { bubble = bubble, hint = hint });

    /// <summary>How to open what the trophy road gives under <paramref name="unlockKey"/> = <paramref name="value"/>.</summary>
    public static string TrophiesToOpen(string what, string unlockKey, int value = 1) =>
        TrophyPrizes.Table.FirstOrDefault(r => r.UnlockKey == unlockKey && r.Value == value) is { } row
            ? string.Format(CultureInfo.InvariantCulture, "Win {0} trophies to unlock {1}!", row.Trophies, what)
            : $"{char.ToUpperInvariant(what[0])}{what[1..]} is coming soon!";
}
