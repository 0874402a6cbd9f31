using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>The hub between battles: balances, trophy bar, avatars and the hub's panels.</summary>
public sealed class MainMenu : Behaviour
{
    protected override void Awake() => FirstRunInitialisation(Prefs);

    /// <summary>The first visit grants the starting gems once.</summary>
    public static void FirstRunInitialisation(PrefStore prefs)
    {
        if (prefs.GetInt(PrefKeys.InitializeGems) != 0) return;
        prefs.SetInt(PrefKeys.DiamondsBar, 100);
        prefs.SetInt(PrefKeys.TicketBar, 0);
        prefs.SetInt(PrefKeys.InitializeGems, 1);
    }

    protected override void Start()
    {
        PlumoraAds.Instance.ShowBanner(0);
        TrophyBarFun(0, 0f, 2, true);
        TrophyBarFun(2, 0f, 10, true);
        TrophyBarFun(10, 0f, 20, true);
        TrophyBarFun(20, 0f, 32, true);
        TrophyBarFun(32, 0f, 32, false);
        RefreshBalances();
    }

    public void TrophyBarFun(int prefvalue, float trophyBarVal, int totalVal, bool check)
    {
        if (Prefs.GetInt(PrefKeys.Trophies) != prefvalue) return;
        Prefs.SetFloat(PrefKeys.TrophyBarL, trophyBarVal);
        if (check) Prefs.SetInt(PrefKeys.SplitTotal, totalVal);
    }

    public void RefreshBalances()
    {
        SetLabel("TicketText", Prefs.GetInt(PrefKeys.TicketBar));
        SetLabel("GemsText", Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    private static void SetLabel(string name, int value)
    {
        var label = SceneObject.Find(name)?.GetComponent<TextLabel>();
        if (label != null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the versus screen at the end of the loading overlay.</summary>
    public void MoveToVs() { }
}
