using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// The battle: opening, the dress-up and makeup panel sets, preview and submission, the judging stage
/// with its countdown, pacing ads and the way back. The wardrobe's item handling lives in
/// DressUp.Wardrobe.cs; preview and submission in DressUp.Submission.cs.
/// </summary>
public sealed partial class DressUp : Behaviour
{
    public const float OnScreenX = 402.2f, SwitchOnX = 397f, SwitchOffX = 568f, SideOnX = -379f, SideOffX = -510f;
    public const float SettingsOnX = -459f, SettingsOffX = -562f;
    public const float BackArrowStylingX = -559f, BackArrowPreviewX = -468.1f, BackArrowHiddenX = -555f;
    public const float PreviewOnX = 376f, PreviewOffX = 591f, ToolBarShownX = -430f, ToolBarHiddenX = -555f;

    // ---- set in the scene -------------------------------------------------------------------------
    public SceneObject character = null!;
    public SceneObject Necklace = null!;
    public SceneObject Earring = null!;
    public SceneObject Blushon = null!;
    public SceneObject backMainMenu = null!;
    public SceneObject adLoading = null!;
    // the battle canvas's own controls, there from build to the scene's end
    public TextLabel gemsText = null!;
    public SceneObject submitButton = null!;
    public SceneObject saveLookButton = null!;
    public SceneObject submitConfirmPopup = null!;
    public SceneObject leavePopup = null!;
    public SceneObject previewButton = null!;
    public SceneObject dressUpDrawer = null!;
    public SpriteRenderer stageBg = null!;
    public SceneObject? changeSparkle;
    // the judging stage, built with the battle and kept to its end
    public SceneObject opponent = null!;
    public SceneObject playerCard = null!;
    public SceneObject opponentCard = null!;
    public SceneObject waitingPopup = null!;
    public AudioSource clockTick = null!;
    public ParticleSystem opponentSparkle = null!;
    public SceneObject curtain = null!;
    public SceneObject[] PanelArray = Array.Empty<SceneObject>();
    public SceneObject[] PanelArrayM = Array.Empty<SceneObject>();
    public SceneObject[] canvasArray = Array.Empty<SceneObject>();
    public AudioSource? Hi;
    public InnerLoading innerLoading = null!;
    public TextLabel adText = null!;
    public int[] HelperForDPanel = Array.Empty<int>();
    public int[] HelperForMPanel = Array.Empty<int>();

    /// <summary>The look record and opponent of this battle.</summary>
    public Character2Saving saving = null!;

    // ---- battle state -----------------------------------------------------------------------------
    public string? nameO;
    public Vector3 RightSideP;
    public string? dressName;
    public int countForAds;
    public int maxOfCount;
    public bool checkerForAds;

    /// <summary>True once the opening has handed the model and the panels to the player.</summary>
    public bool opened;

    private sealed class SharedIndex { public int Value; }

    /// <summary>
    /// Sibling index of the tab opened last in each bar. The task flags of a bar go by its own index:
    /// a tab opened in the other bar must not move them to another slot.
    /// </summary>
    public int DressUpTabIndex, MakeUpTabIndex;

    /// <summary>Sibling index of the tab opened last, in either bar.</summary>
    public static int indexTask
    {
        get => GameContext.Current!.Service(() => new SharedIndex()).Value;
        set => GameContext.Current!.Service(() => new SharedIndex()).Value = value;
    }

    /// <summary>The battle of the running game, kept in its singleton slot as every such kind is.</summary>
    public static DressUp? m_Instance
    {
        get => SingletonSlot<DressUp>.Current;
        set
        {
            if (value != null) SingletonSlot<DressUp>.Take(value);
            else if (SingletonSlot<DressUp>.Current is { } held) SingletonSlot<DressUp>.Release(held);
        }
    }

    public static DressUp? Get()
    {
        if (m_Instance == null || m_Instance.IsDestroyed) m_Instance = GameContext.Current?.Scenes.FindObjectOfType<DressUp>();
        return m_Instance;
    }

    protected override void Awake()
    {
        m_Instance = this;
        indexTask = 0;

        gemsText.Text = Prefs.GetInt(PrefKeys.DiamondsBar).ToString(CultureInfo.InvariantCulture);

        var hand = GameManager1.Instance;
        Card(playerCard, hand.PlayerIcon, Prefs.GetString(PrefKeys.Char1Name));
        Card(opponentCard, hand.AvatarC2Name, Prefs.GetString(PrefKeys.Char2Name));

        ThemePlayDecision("Beach", 1, 5, 0, 0);
        ThemePlayDecision("Casual", 1, 9, 1, 0);
        ThemePlayDecision("Evening", 1, 6, 2, 0);
        ThemePlayDecision("Modern", 1, 4, 4, 0);
        ThemePlayDecision("Wedding", 1, 4, 3, 0);
        ThemePlayDecision("Halloween", 2, 5, 5, 1);
        ThemePlayDecision("Christmas", 1, 5, 6, 2);

        ItemsUnlocking(PrefKeys.Necklace, Necklace);
        ItemsUnlocking(PrefKeys.Earring, Earring);
        ItemsUnlocking(PrefKeys.Blushon, Blushon);

        maxOfCount = Random.Range(8, 11);
        FirebaseAnalytics.LogEvent("dressUpScene_start", "dressUpScene_start", "started");
    }

    private void Card(SceneObject? card, string? avatar, string name)
    {
        if (card == null) return;
        if (card.GetComponent<SpriteRenderer>() is { } r) r.Sprite = avatar == null ? null : Resources.Load<Sprite>("Players/" + avatar);
        if (card.Child(0)?.GetComponent<TextMesh>() is { } t) t.Text = name;
    }

    protected override void Start()
    {
        _fades.Prepare(character);
        _fades.Prepare(opponent);
        StartRoutine(Opening());
    }

    private IEnumerator Opening()
    {
        // the battle an event fee was paid for has opened: the fee is spent
        Prefs.WriteAll(batch =>
        {
            batch.SetInt(PrefKeys.TotalGames, batch.GetInt(PrefKeys.TotalGames) + 1);
            batch.DeleteKey(PrefKeys.EventBattleOwed);
        });

        // the versus screen came along from the menu: its two halves part to open the stage
        var pink = SceneObject.Find("Pink");
        var blue = SceneObject.Find("Blue");
        SceneObject.Find("Player1")?.SetParent(pink);
        SceneObject.Find("Player2")?.SetParent(blue);
        pink?.TweenPositionX(-10f, 0.5f);
        blue?.TweenPositionX(15f, 0.5f);
        SceneObject.Find("VSBig")?.TweenScale(0f, 0.3f);
        SceneObject.Find("Slice")?.GetComponent<SpriteRenderer>()?.TweenAlpha(0f, 0.3f);

        RightSideP = dressUpDrawer.LocalPosition;

        yield return Wait.Seconds(0.7f);
        SceneObject.Destroy(SceneObject.Find("VSScreen"));
        FadeIn(character, Ease.Linear);

        yield return Wait.Seconds(0.5f);
        if (Hi != null) Invoke(Hi.Play, 0.2f);
        GetName.previewHelp = "DressUp";
        for (int i = 3; i <= 5; i++)
            if (character.Child(i)?.GetComponent<SpriteRenderer>() is { } own) own.Enabled = false;
        for (int i = 0; i <= 2; i++) character.Child(i)?.SetActive(true);
        SlideX("DressUpB", SideOnX, 0.5f);
        SlideX("BackBarDressUp", OnScreenX, 0.5f);
        SlideX("MakeUp", SwitchOnX, 0.5f);
        if (previewButton.GetComponent<Button>() is { } preview) preview.Interactable = true;
        opened = true;
    }

    /// <summary>Every sprite of the model, its parts and their parts tweens to full alpha.</summary>
    private void FadeIn(SceneObject? model, Ease grandchildEase) => _fades.Play(model, grandchildEase);

    private readonly ModelFade _fades = new();

    protected override void Update()
    {
        if (!checkerForAds && countForAds == maxOfCount)
        {
            checkerForAds = true;
            StartRoutine(playAd());
        }
    }

    public IEnumerator playAd()
    {
        adLoading.SetActive(true);
        int i = 3;
        yield return Wait.Seconds(0.8f);
        while (true)
        {
            adText.Text = i.ToString(CultureInfo.InvariantCulture);
            i--;
            if (i >= 0) yield return Wait.Seconds(0.8f);
            else { yield return Wait.Seconds(0.3f); break; }
        }
        PlumoraAds.Instance.ShowInterstitial(2);
        yield return Wait.Seconds(0.3f);
        adLoading.SetActive(false);
        yield return Wait.Seconds(0.1f);
        adText.Text = "3";
        countForAds = 0;
        maxOfCount = Random.Range(8, 11);
        checkerForAds = false;
    }

    // ---- helpers ------------------------------------------------------------------------------------
    internal static Tween? SlideX(string name, float x, float duration, float delay = 0f, Ease? ease = null)
    {
        var o = SceneObject.Find(name);
        if (o == null) return null;
        var t = o.TweenLocalPositionX(x, duration).SetDelay(delay);
        if (ease is { } e) t.SetEase(e);
        return t;
    }

    protected override void OnDestroy()
    {
        SingletonSlot<DressUp>.Release(this);
    }
}
