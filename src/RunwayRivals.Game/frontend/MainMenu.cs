using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The hub between battles: balances, the trophy bar and its tier, avatar unlocks, and the hub's
/// panels (profile, avatar picker, the three counter popups, decoration and task panels).
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    public const string AvatarHintPrefix = "The next avatar will unlock after ";

    // ---- counter popups -------------------------------------------------------------------------
    public SceneObject tropheyPopup = null!;
    public SceneObject ticketPopup = null!;
    public SceneObject gemsPopup = null!;
    public bool tropheyP;
    public bool ticketsP;
    public bool gemsP;

    // ---- profile and avatars ----------------------------------------------------------------------
    public SceneObject ProfileScreen = null!;
    public SceneObject ContentOfAvatar = null!;
    /// <summary>The avatar picker (child 0 its hint); it lives as long as the hub, shown or not.</summary>
    public SceneObject avatarSelection = null!;
    public SceneObject TWBg = null!;
    public SceneObject TotalGames = null!;
    public SceneObject HighestScore = null!;
    public InputField inputField = null!;
    public SceneObject barLoad = null!;
    // the hub's own pieces, which live as long as the menu does
    public TextLabel trophiesText = null!;
    public TextLabel ticketText = null!;
    public TextLabel gemsText = null!;
    public Image avatarImage = null!;
    public SceneObject startButton = null!;
    public SceneObject startGlow = null!;
    public CanvasGroup DecorModeCanvas = null!;
    public bool AudioOn;
    public AudioSource? typeSound;
    public string? AvatarSave;

    /// <summary>The city map, whose first-time pointers the hub hides.</summary>
    public MapScript? mapScript;

    // ---- the matching sequence ----------------------------------------------------------------------
    public List<string> Names = new();
    public SceneObject? slider;
    public SceneObject? start;
    public bool eventCheck;
    public AudioSource? matchBell;

    /// <summary>The matching screen's title: it searches, then greets the rival once she is found.</summary>
    public TextLabel? matchingTitle;

    public const string SearchingTitle = "Finding your rival...", FoundTitle = "Your rival is here!";
    public InnerLoading? innerLoading;

    protected override void Awake()
    {
        FirstRunInitialisation(Prefs);
        // a prize won in a battle the game was closed in is paid on the way back in, and so is its chest
        TrophyPrizes.PayPending(Prefs);
        var notices = new[] { RewardChest.PayUnclaimed(Prefs), EventPanelWorking.RefundOwedBattle(Prefs) }.OfType<string>().ToList();
        if (notices.Count > 0) NoticeToast.Show(Context, string.Join(" ", notices));
    }

    /// <summary>The first visit grants the starting gems once; the grant and its flag land together.</summary>
    public static void FirstRunInitialisation(PrefStore prefs) => prefs.WriteAll(batch =>
    {
        if (batch.GetInt(PrefKeys.InitializeGems) != 0) return;
        batch.SetInt(PrefKeys.DiamondsBar, 100);
        batch.SetInt(PrefKeys.TicketBar, 0);
        batch.SetInt(PrefKeys.InitializeGems, 1);
    });

    protected override void Start()
    {
        PlumoraAds.Instance.ShowBanner(0);

        TrophyBarFun(0, 0f, 2, true);
        TrophyBarFun(2, 0f, 10, true);
        TrophyBarFun(10, 0f, 20, true);
        TrophyBarFun(20, 0f, 32, true);
        TrophyBarFun(32, 0f, 32, false);

        int trophies = Prefs.GetInt(PrefKeys.Trophies);
        // only a damaged profile lacks it; without it the bar would read "N/0"
        if (!Prefs.HasKey(PrefKeys.SplitTotal)) Prefs.SetInt(PrefKeys.SplitTotal, TrophyRoad.StageEnd(trophies));
        SetText(barLoad.Child(0), Num(trophies) + "/" + Num(Prefs.GetInt(PrefKeys.SplitTotal)));
        if (barLoad.GetComponent<Image>() is { } fill) fill.FillAmount = Prefs.GetFloat(PrefKeys.TrophyBarL);

        RefreshBalances();

        AvatarAdd(2, "14", 1, "2");
        AvatarAdd(3, "18", 2, "3");
        AvatarAdd(4, "25", 3, "4");
        AvatarAdd(5, "30", 4, "5");
        AvatarAdd(6, "34", 5, "6");
        AvatarAdd(7, "38", 6, "7");
        AvatarAdd(8, "40", 7, "8");

        if (Prefs.HasKey(PrefKeys.AvatarSaving)) ShowAvatar(Prefs.GetString(PrefKeys.AvatarSaving));

        trophiesText.Text = Num(trophies);

        startGlow.TweenScale(new Vector3(0.9f, 0.9f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void TrophyBarFun(int prefvalue, float trophyBarVal, int totalVal, bool check)
    {
        if (Prefs.GetInt(PrefKeys.Trophies) != prefvalue) return;
        Prefs.SetFloat(PrefKeys.TrophyBarL, trophyBarVal);
        if (check) Prefs.SetInt(PrefKeys.SplitTotal, totalVal);
    }

    public void AvatarAdd(int prefvalue, string stringValue, int childIndex, string spriteName)
    {
        if (Prefs.GetInt(PrefKeys.Avatar) < prefvalue) return;
        SetText(avatarSelection.Child(0), AvatarHintPrefix + stringValue);
        var button = ContentOfAvatar.Child(childIndex);
        if (button == null) return;
        if (button.GetComponent<Button>() is { } b) b.Enabled = true;
        if (button.GetComponent<Image>() is { } picture) picture.Sprite = Resources.Load<Sprite>("Players/" + spriteName);
    }

    public void RefreshBalances()
    {
        ticketText.Text = Num(Prefs.GetInt(PrefKeys.TicketBar));
        gemsText.Text = Num(Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    // ---- start button feedback ----------------------------------------------------------------------
    public void ScaleUp() => startButton.TweenScale(new Vector3(1.1f, 1.1f, 0f), 0.3f);

    public void ScaleDown() => startButton.TweenScale(new Vector3(1f, 1f, 0f), 0.3f);

    // ---- counter popups -------------------------------------------------------------------------
    public void TrophiesPopUp() => tropheyP = Toggle(tropheyPopup, tropheyP);

    public void TicketsPopUp() => ticketsP = Toggle(ticketPopup, ticketsP);

    public void GemsPopUp() => gemsP = Toggle(gemsPopup, gemsP);

    private static bool Toggle(SceneObject popup, bool open)
    {
        if (!open)
        {
            popup.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
            return true;
        }
        popup.TweenScale(0f, 0.2f).SetEase(Ease.Linear);
        return false;
    }

    protected override void FixedUpdate()
    {
        if (Input.AnyKeyDown)
        {
            // the tap that closes a popup must not reopen it through its counter
            if (tropheyP) tropheyP = CloseOnTap(tropheyPopup);
            if (ticketsP) ticketsP = CloseOnTap(ticketPopup);
            if (gemsP) gemsP = CloseOnTap(gemsPopup);
            return;
        }
        EnableCounter(tropheyPopup);
        EnableCounter(ticketPopup);
        EnableCounter(gemsPopup);
    }

    private static bool CloseOnTap(SceneObject popup)
    {
        if (popup.Parent?.GetComponent<Button>() is { } b) b.Enabled = false;
        popup.TweenScale(0f, 0.2f).SetEase(Ease.Linear);
        return false;
    }

    private static void EnableCounter(SceneObject popup)
    {
        if (popup.Parent?.GetComponent<Button>() is { } b) b.Enabled = true;
    }

    // ---- helpers --------------------------------------------------------------------------------
    internal static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    internal static void SetText(SceneObject? o, string text)
    {
        var label = o?.GetComponent<TextLabel>();
        if (label != null) label.Text = text;
    }
}
