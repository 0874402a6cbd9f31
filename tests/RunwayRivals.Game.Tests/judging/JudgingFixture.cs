using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Tests.Dressup;

namespace RunwayRivals.Game.Tests.Judging;

/// <summary>A battle whose looks are set straight on the look record, judged, and played out to "Home".</summary>
internal sealed class JudgingFixture : IDisposable
{
    public GameFixture G { get; }
    public Character2Saving Saving => G.Look();
    public List<Sprite?> Prizes { get; } = new();
    public List<int> GemsShownWhenChestOpened { get; } = new();

    private JudgingFixture(GameFixture g) => G = g;

    /// <summary>A player of <paramref name="player"/> points over the dress and an opponent of <paramref name="opponent"/>, hair and bag only.</summary>
    public static JudgingFixture Judge(int player, int opponent, Action<PrefStore>? preset = null, Action<Character2Saving>? look = null, int seed = 1)
    {
        var j = new JudgingFixture(BattleFixture.Open(preset: preset, seed: seed));
        var s = j.Saving;
        // no part at 6 or more: no bonus, so the totals are exact
        (s.rHair, s.rBag, s.makeupTotal) = Split(player);
        (s.rHair2, s.rBag2, s.makeupTotal2) = Split(opponent);
        look?.Invoke(s);
        s.ScoringC1();
        s.ScoringC2();
        j.G.Host.RunUntil(() => s.scoreCtrHelp == 3, 60f, "both boards finish counting");
        return j;
    }

    private static (int, int, int) Split(int points) => (Math.Min(5, points), Math.Clamp(points - 5, 0, 5), Math.Max(0, points - 10));

    public Sprite? Art(string path) => G.Context.Resources.Load<Sprite>(path);

    public int Pref(string key) => G.Prefs.GetInt(key);

    public string Board(string name) => G.FindAny(name).Child(0)!.GetComponent<TextMesh>()!.Text;

    private static bool Shown(SceneObject o) => o.ActiveInHierarchy && o.LocalScale.X >= 0.99f;

    /// <summary>Plays the pay-out as a player would: the prize's GREAT, both cards, the close; stops when "Home" is up.</summary>
    public JudgingFixture PlayOut(bool closeChest = true, float maxSeconds = 40f)
    {
        var home = G.FindAny("Home");
        var unlock = G.FindAny("Unlock");
        var close = G.FindAny("ChestPanelClose");
        bool chestWasOpen = false;
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            G.Step();
            if (Shown(home) && home.LocalScale.X >= 1.29f) return this;
            if (Shown(unlock) && !Prizes.Contains(unlock.GetComponent<Image>()!.Sprite))
            {
                Prizes.Add(unlock.GetComponent<Image>()!.Sprite);
                G.Click("Great");
            }
            var chest = G.FindAny("Chest").GetComponent<Animator>()!;
            if (chest.Enabled && !chestWasOpen)
            {
                chestWasOpen = true;
                G.Step(2);
                GemsShownWhenChestOpened.Add(int.Parse(G.Text("DressUpCanvas/GemsBlack/GemsBlackText"), System.Globalization.CultureInfo.InvariantCulture));
            }
            foreach (var face in new[] { "DiamondCardFace", "KeyCardFace" })
            {
                var o = G.FindAny(face);
                if (o.ActiveInHierarchy && o.GetComponent<EventTrigger>()!.Enabled && o.GetComponent<Image>()!.Enabled && o.Parent!.LocalScale.X > 0.9f) G.Click(o);
            }
            if (closeChest && close.ActiveInHierarchy && close.LocalScale.X >= 1.29f) G.Click(close);
        }
        throw new InvalidOperationException("the battle never offered Home");
    }

    /// <summary>Runs the pay-out (GREAT included) until the chest's cards can be taken.</summary>
    public JudgingFixture UntilCardsArmed(float maxSeconds = 30f)
    {
        var face = G.FindAny("DiamondCardFace").GetComponent<EventTrigger>()!;
        var unlock = G.FindAny("Unlock");
        for (int i = 0; i < maxSeconds * 60 && !face.Enabled; i++)
        {
            G.Step();
            if (Shown(unlock)) G.Click("Great");
        }
        if (!face.Enabled) throw new InvalidOperationException("the chest's cards never became claimable");
        return this;
    }

    /// <summary>The game killed here and started again on the same profile: the hub's first frames.</summary>
    public GameFixture Restart()
    {
        var carried = Carry(G.Prefs);
        Dispose();
        var next = new GameFixture();
        carried(next.Prefs);
        return next.Load("MainMenu");
    }

    /// <summary>Everything the profile holds now, to preset the next game's profile with.</summary>
    public static Action<PrefStore> Carry(PrefStore from)
    {
        var entries = from.AllEntries().ToList();
        return to =>
        {
            foreach (var e in entries)
                if (e.Value is int i) to.SetInt(e.Key, i); else if (e.Value is float f) to.SetFloat(e.Key, f); else to.SetString(e.Key, (string)e.Value);
        };
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        G.Dispose();
    }
}
