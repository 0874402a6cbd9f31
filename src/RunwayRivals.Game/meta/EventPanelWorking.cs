using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Meta;

/// <summary>
/// The seasonal events panel: the Christmas and Halloween cards, their theme pages, joining an
/// event once for tickets and paying gems for each event battle, which the hub's matchmaking runs.
/// </summary>
public sealed class EventPanelWorking : Behaviour
{
    public const int JoinPrice = 2;
    public const int BattlePrice = 50;

    /// <summary>The top bar; its child 1 pops in and out.</summary>
    public SceneObject barBg = null!;
    public SceneObject christmasCard = null!;
    public SceneObject halloweenCard = null!;

    /// <summary>Backdrop of the not-enough-tickets popup; child 0 is the box.</summary>
    public SceneObject PopupForLessTickets = null!;

    /// <summary>Backdrop of the not-enough-gems popup; child 0 is the box.</summary>
    public SceneObject? PopupForLessGems;
    public SceneObject gemBar = null!;
    public SceneObject ticketBar = null!;
    public TextLabel gem = null!;
    public TextLabel ticket = null!;
    public MapScript? map;
    public MainMenu mainmenu = null!;

    /// <summary>The matching screen an event battle starts on.</summary>
    public SceneObject? BlackScreen;

    private CanvasGroup Panel => SceneObject.GetComponent<CanvasGroup>()!;

    protected override void Start()
    {
        if (Prefs.HasKey(PrefKeys.HalloweenJoinEvent)) SetScale(JoinButton("Halloween"), 0f);
        if (Prefs.HasKey(PrefKeys.ChristmasJoinEvent)) SetScale(JoinButton("Christmas"), 0f);
    }

    // ---- the panel ----------------------------------------------------------------------------
    /// <summary>The hub's event button: the panel, or the locked notice while the key named like it is missing.</summary>
    public void EventAndDecorBtnAndSpin(SceneObject eventPopup)
    {
        if (!Prefs.HasKey(eventPopup.Name))
        {
            MainMenu.ShowLockedNotice(eventPopup, 0.3f);
            return;
        }
        Panel.TweenAlpha(1f, 0.3f).OnComplete(() =>
        {
            Panel.Interactable = true;
            Panel.BlocksRaycasts = true;
            if (map?.eventInd is { ActiveSelf: true } ind) ind.SetActive(false);
        });
        barBg.TweenLocalPositionX(-0.6f, 0.5f).OnComplete(() => barBg.Child(1)?.TweenScale(1f, 0.3f));
        christmasCard.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        halloweenCard.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    public void EventCross(SceneObject eventPopup)
    {
        if (!Prefs.HasKey(eventPopup.Name)) return;
        barBg.Child(1)?.TweenScale(0f, 0.3f).OnComplete(() => barBg.TweenLocalPositionX(-968f, 0.5f));
        christmasCard.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        halloweenCard.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        Panel.TweenAlpha(0f, 0.5f).SetDelay(0.5f).OnComplete(() =>
        {
            Panel.Interactable = false;
            Panel.BlocksRaycasts = false;
        });
    }

    // ---- theme pages --------------------------------------------------------------------------
    public void GoForEvent(SceneObject themeSelect)
    {
        var page = themeSelect.GetComponent<CanvasGroup>()!;
        page.TweenAlpha(1f, 0.3f).OnComplete(() =>
        {
            gemBar.SetActive(true);
            ticketBar.SetActive(true);
            ShowBalances();
            page.Interactable = true;
            page.BlocksRaycasts = true;
            themeSelect.Child(0)?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
            themeSelect.Child(6)?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.3f);
            if (themeSelect.Child(1) is { } sparkle)
            {
                sparkle.SetActive(true);
                sparkle.GetComponent<ParticleSystem>()?.Play();
            }
            themeSelect.Child(Joined(EventOf(themeSelect)) ? 5 : 4)?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f);
        });
    }

    public void BackToCards(SceneObject themeSelect)
    {
        if (themeSelect.Child(1) is { } sparkle)
        {
            sparkle.GetComponent<ParticleSystem>()?.Stop();
            sparkle.SetActive(false);
        }
        themeSelect.Child(0)?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        themeSelect.Child(6)?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        gemBar.SetActive(false);
        ticketBar.SetActive(false);
        themeSelect.Child(Joined(EventOf(themeSelect)) ? 5 : 4)?.TweenScale(0f, 0.5f).SetEase(Ease.InBack).SetDelay(0.2f);
        var page = themeSelect.GetComponent<CanvasGroup>()!;
        page.TweenAlpha(0f, 0.3f).SetDelay(0.7f).OnComplete(() =>
        {
            page.Interactable = false;
            page.BlocksRaycasts = false;
        });
    }

    // ---- joining and playing ------------------------------------------------------------------
    public void EventJoin(string eventName)
    {
        bool joined = Joined(eventName);
        int tickets = Prefs.GetInt(PrefKeys.TicketBar);
        if (tickets <= 0)
        {
            if (joined) PlayNowButton(eventName)?.TweenScale(1f, 0.3f);
            OpenPopup(PopupForLessTickets);
        }
        else if (joined)
        {
            PlayNowButton(eventName)?.TweenScale(1f, 0.3f);
        }
        else if (tickets < JoinPrice)
        {
            OpenPopup(PopupForLessTickets);
        }
        else
        {
            // the event and its price land together
            Prefs.WriteAll(batch =>
            {
                batch.SetInt(eventName + PrefKeys.JoinEventSuffix, 1);
                batch.SetInt(PrefKeys.TicketBar, batch.GetInt(PrefKeys.TicketBar) - JoinPrice);
            });
            ShowBalances();
            var join = JoinButton(eventName);
            var playNow = PlayNowButton(eventName);
            if (join != null) join.TweenScale(0f, 0.3f).OnComplete(() => playNow?.TweenScale(1f, 0.3f));
            else playNow?.TweenScale(1f, 0.3f);
        }
    }

    public void EventPopupOkBack() => ClosePopup(PopupForLessTickets);

    public void GemsPopupOkBack()
    {
        if (PopupForLessGems != null) ClosePopup(PopupForLessGems);
    }

    /// <summary>Pays for an event battle and hands its theme to the hub's matchmaking.</summary>
    public void PlayNowEvent(SceneObject slider)
    {
        // a battle the player cannot pay for is refused, as joining is, instead of running the balance below zero
        int gems = Prefs.GetInt(PrefKeys.DiamondsBar);
        if (gems < BattlePrice)
        {
            if (PopupForLessGems != null) OpenPopup(PopupForLessGems);
            return;
        }
        // a fee already on its way to a battle is not taken again by a second press
        if (Prefs.HasKey(PrefKeys.EventBattleOwed)) return;
        // the fee and the battle it is owed for land together; the battle's opening clears the debt
        if (!Prefs.WriteAll(batch =>
            {
                batch.SetInt(PrefKeys.DiamondsBar, batch.GetInt(PrefKeys.DiamondsBar) - BattlePrice);
                batch.SetInt(PrefKeys.EventBattleOwed, BattlePrice);
            }))
            return;
        ShowBalances();
        mainmenu.slider = slider;
        mainmenu.start = slider.Parent?.Child(2);
        mainmenu.eventCheck = true;
        if (BlackScreen == null) return;
        // the matching screen stands over the hub alone, as a battle from the play button does: the
        // event page's buttons would otherwise show between the two cards
        Panel.Alpha = 0f;
        Panel.Interactable = false;
        Panel.BlocksRaycasts = false;
        mainmenu.MatchingScreen(BlackScreen);
    }

    /// <summary>
    /// Gives back the fee of an event battle that never opened (the game closed on its way) and
    /// clears the debt in the same transaction; returns the player's notice, or null.
    /// </summary>
    public static string? RefundOwedBattle(PrefStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.EventBattleOwed)) return null;
        int fee = prefs.GetInt(PrefKeys.EventBattleOwed);
        bool saved = prefs.WriteAll(batch =>
        {
            batch.SetInt(PrefKeys.DiamondsBar, batch.GetInt(PrefKeys.DiamondsBar) + fee);
            batch.DeleteKey(PrefKeys.EventBattleOwed);
        });
        return saved && fee > 0 ? "Your event battle never started, so its " + fee.ToString(System.Globalization.CultureInfo.InvariantCulture) + " gems are back." : null;
    }

    // ---- helpers ------------------------------------------------------------------------------
    private bool Joined(string eventName) => Prefs.HasKey(eventName + PrefKeys.JoinEventSuffix);

    /// <summary>A theme page is named after its event's nine-letter name.</summary>
    private static string EventOf(SceneObject themeSelect) => themeSelect.Name.Length >= 9 ? themeSelect.Name[..9] : themeSelect.Name;

    private static SceneObject? JoinButton(string eventName) => SceneObject.Find(eventName + "Button");

    private static SceneObject? PlayNowButton(string eventName) => SceneObject.Find("PlayNow" + eventName);

    private static void SetScale(SceneObject? o, float s)
    {
        if (o != null) o.LocalScale = new System.Numerics.Vector3(s, s, s);
    }

    private static void OpenPopup(SceneObject backdrop)
    {
        if (backdrop.GetComponent<Image>() is { } image) image.Enabled = true;
        backdrop.Child(0)?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    private static void ClosePopup(SceneObject backdrop)
    {
        if (backdrop.GetComponent<Image>() is { } image) image.Enabled = false;
        backdrop.Child(0)?.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
    }

    private void ShowBalances()
    {
        gem.Text = MainMenu.Num(Prefs.GetInt(PrefKeys.DiamondsBar));
        ticket.Text = MainMenu.Num(Prefs.GetInt(PrefKeys.TicketBar));
        if (map?.ticketText?.GetComponent<TextLabel>() is { } t) t.Text = ticket.Text;
        if (map?.diamondText?.GetComponent<TextLabel>() is { } d) d.Text = gem.Text;
        // the hub's own counters sit behind the panel and would otherwise show the old balance
        mainmenu.RefreshBalances();
    }
}
