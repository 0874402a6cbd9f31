using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Dressup;

/// <summary>A battle opened straight on a fresh game with a given theme, past its opening.</summary>
internal static class BattleFixture
{
    public static GameFixture Open(string? theme = "Casual", Action<PrefStore>? preset = null, int seed = 1)
    {
        var g = new GameFixture(seed);
        preset?.Invoke(g.Prefs);
        GameManager1.Instance.bgName = theme;
        GameManager1.Instance.PlayerIcon = "1";
        GameManager1.Instance.AvatarC2Name = "2";
        g.Load("DressUpMakeUp");
        g.Wait(2f);
        return g;
    }

    public static DressUp Battle(this GameFixture g) => g.Behaviour<DressUp>();

    public static Character2Saving Look(this GameFixture g) => g.Behaviour<Character2Saving>();

    /// <summary>Opens a dress-up tab and waits for its list to finish showing itself off.</summary>
    public static GameFixture Tab(this GameFixture g, string category) => g.Click(category + "Tab").Wait(1.6f);

    /// <summary>Taps an item of the open list, as a finger would.</summary>
    public static GameFixture Item(this GameFixture g, string item) => g.Click(Button(g, item));

    /// <summary>The button of an item of the open list (its child 0 is named after the item).</summary>
    public static SceneObject Button(this GameFixture g, string item) => g.Find(item).Parent!;

    public static SpriteRenderer Layer(this GameFixture g, string name) => g.FindAny(name).GetComponent<SpriteRenderer>()!;
}
