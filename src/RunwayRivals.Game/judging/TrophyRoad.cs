using System.Collections;
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Judging;

/// <summary>The trophy flying into the bar, the stage's fill and the prize popup, then on to the chest.</summary>
public sealed class TrophyRoad : Behaviour
{
    public bool updated;
    public Image? barLoad;
    /// <summary>The chest a win goes on to once its prize is shown.</summary>
    public RewardChest rewardChest = null!;
    /// <summary>The bar that slides in (child 0 / 0 the trophy the flying one lands on) and its sparkle.</summary>
    public SceneObject trophyBar = null!;
    public ParticleSystem trophyBurst = null!;
    /// <summary>The trophy that flies into the bar, the win ribbon and the prize popup: all hide by scale.</summary>
    public SceneObject trophyWins = null!;
    public SceneObject youWin = null!;
    public SceneObject unlock = null!;

    /// <summary>(stage, step, hold) of the four stages; only the stage the player is in fills.</summary>
    public static readonly (int Stage, float Step, float Hold)[] Fills = { (0, 0.5f, 0.5f), (1, 0.125f, 0.25f), (2, 0.1f, 0.2f), (3, 0.08333f, 0.2f) };

    private bool _greatStarted;

    /// <summary>The trophy count that ends the stage <paramref name="trophies"/> is in.</summary>
    public static int StageEnd(int trophies) => trophies switch { < 2 => 2, < 10 => 10, < 20 => 20, _ => 32 };

    protected override void Start()
    {
        int trophies = Prefs.GetInt(PrefKeys.Trophies);
        int? split = trophies switch { 0 => 2, 2 => 10, 10 => 20, 20 => 32, 32 => 32, _ => null };
        if (split is { } total)
            Prefs.WriteAll(batch =>
            {
                batch.SetFloat(PrefKeys.TrophyBarL, 0f);
                if (trophies != 32) batch.SetInt(PrefKeys.SplitTotal, total);
            });

        // only a damaged profile lacks it; without it the bar would read "N/0"
        if (!Prefs.HasKey(PrefKeys.SplitTotal)) Prefs.SetInt(PrefKeys.SplitTotal, StageEnd(trophies));
        ShowBar();
        if (barLoad != null) barLoad.FillAmount = Prefs.GetFloat(PrefKeys.TrophyBarL);
    }

    protected override void Update()
    {
        if (!updated && trophyWins.GetComponent<Animator>() is { Enabled: true } flight
            && flight.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
        {
            flight.Enabled = false;
            if (trophyBar.Child(0, 0) is { } target) trophyWins.TweenPosition(target.Position, 0.4f);
            trophyWins.TweenScale(0.187f, 0.4f);
            StartRoutine(Trophy());
            updated = true;
        }
    }

    private void ShowBar()
    {
        if (barLoad?.SceneObject.Child(0)?.GetComponent<TextLabel>() is { } label)
            label.Text = Prefs.GetInt(PrefKeys.Trophies).ToString(CultureInfo.InvariantCulture) + "/" + Prefs.GetInt(PrefKeys.SplitTotal).ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator Trophy()
    {
        yield return Wait.Seconds(0.4f);
        ShowBar();
        trophyBurst.Play();
        foreach (var (stage, step, hold) in Fills) StartRoutine(TrophyBarFill(stage, step, hold));
        yield return Wait.Seconds(0.5f);
        trophyWins.LocalScale = System.Numerics.Vector3.Zero;
        trophyBar.TweenLocalPositionX(-888f, 0.5f);
        youWin.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.5f);
        TrophiesCondition();
    }

    public IEnumerator TrophyBarFill(int stage, float step, float hold)
    {
        if (stage != Prefs.GetInt(PrefKeys.Country) || barLoad == null) yield break;
        // the step was kept with the win's trophy (RecordStep): the bar catches up with what is kept
        barLoad.TweenFill(Prefs.GetFloat(PrefKeys.TrophyBarL), 0.5f);
        yield return Wait.Seconds(hold);
    }

    /// <summary>
    /// The stage's fill one win on, written in the win's own transaction: a fill kept only once the
    /// trophy had flown left the bar a step short for the rest of the stage after a quit mid-flight.
    /// The step's own end is kept, not wherever a tween stands, so a stage's last trophy fills it.
    /// </summary>
    public static void RecordStep(PrefBatch batch)
    {
        int country = batch.GetInt(PrefKeys.Country);
        foreach (var (stage, step, _) in Fills)
            if (stage == country) batch.SetFloat(PrefKeys.TrophyBarL, batch.GetFloat(PrefKeys.TrophyBarL) + step);
    }

    /// <summary>Pays the prize of this trophy count; a count with no prize goes straight on to the chest.</summary>
    public void TrophiesCondition()
    {
        var row = TrophyPrizes.PayPending(Prefs);
        if (row == null)
        {
            Great();
            return;
        }
        if (unlock.GetComponent<Image>() is { } picture) picture.Sprite = Resources.Load<Sprite>("Unlock/" + row.Sprite);
        unlock.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>The prize popup's button (and the way on when the count earned no prize): the chest opens once.</summary>
    public void Great()
    {
        if (_greatStarted) return;
        _greatStarted = true;
        StartRoutine(GreatWait());
    }

    private IEnumerator GreatWait()
    {
        unlock.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.5f);
        rewardChest.OpenChest(2);
        GemDisplay.Show(Prefs.GetInt(PrefKeys.DiamondsBar));
    }
}
