using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Judging;

/// <summary>The boards read back, the winner in front, the result written and announced.</summary>
public sealed partial class Character2Saving
{
    public const string FrontLayer = "DressUp";

    // winner in the middle of the stage, the other model small at her side
    public static readonly Vector3 PlayerWinsPlayer = new(-0.55f, 1.13f, 10f), PlayerWinsOpponent = new(2.6f, 0.92f, 10f);
    public static readonly Vector3 PlayerLosesPlayer = new(-2.6f, 0.92f, 10f), PlayerLosesOpponent = new(0.09f, 1.13f, 10f);
    public const float LoserScale = 0.45f;
    public const float BoardsAsideX = 2.75f;

    public bool PlayerWon => s1 > s2;

    // set by the scene's builders: the stage's pieces live as long as the battle
    public SceneObject player = null!, opponent = null!;
    public OpponentLayers opponentLayers = null!;
    /// <summary>The boards, child 0 the number the judging reads back.</summary>
    public SceneObject score1 = null!, score2 = null!;
    public SpriteRenderer resultBlack = null!;
    public SceneObject crown = null!;
    public ParticleSystem winnerTrail = null!;
    public SceneObject gemsBlack = null!, youLose = null!;
    public AudioSource winnerSound = null!, loserSound = null!;

    private void Judge()
    {
        s1 = ReadBoard(score1);
        s2 = ReadBoard(score2);
        // the opponent wins every tie
        if (s1 == s2)
        {
            s2 = s1 + 1;
            if (score2.Child(0)?.GetComponent<TextMesh>() is { } t) t.Text = s2.ToString(CultureInfo.InvariantCulture);
        }
        Log.Info($"judging: {s1} : {s2}");
        // written the moment it is decided: the announcement takes seconds, and a quit inside it
        // must neither lose the win nor pay it twice
        Prefs.WriteAll(RecordResult);
        SubmittedLook.Record(Context, player, s1, s2);
        StartRoutine(ComparisonWait());
    }

    /// <summary>
    /// Everything the result earns, in one transaction: the counters, the trophy with its prize and
    /// the bar's step (both still owed until shown), the chest's cards (owed until claimed), the best score.
    /// </summary>
    private void RecordResult(PrefBatch batch)
    {
        bool won = PlayerWon;
        if (won)
        {
            PlayerPrefAdd.GetPlayerPref(batch, PrefKeys.WinGamecurrent, "+", 1);
            batch.SetInt(PrefKeys.FirstWin, batch.GetInt(PrefKeys.FirstWin) + 1);
            TrophyPrizes.RecordWin(batch);
            TrophyRoad.RecordStep(batch);
            PlayerPrefAdd.GetPlayerPref(batch, PrefKeys.Trophiescurrent, "+", 1);
        }
        PlayerPrefAdd.GetPlayerPref(batch, PrefKeys.Scorecurrent, "+", s1);
        RewardChest.RecordCards(batch, won);
        if (batch.GetInt(PrefKeys.HighestScore) < s1) batch.SetInt(PrefKeys.HighestScore, s1);
    }

    private static short ReadBoard(SceneObject board) =>
        short.TryParse(board.Child(0)?.GetComponent<TextMesh>()?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : (short)0;

    public IEnumerator ComparisonWait()
    {
        bool won = PlayerWon;
        if (won)
        {
            BringToFront(player);
            player.TweenPosition(PlayerWinsPlayer, 0.3f);
            opponent.TweenPosition(PlayerWinsOpponent, 0.3f);
            opponent.TweenScale(new Vector3(LoserScale, LoserScale, 1f), 0.3f);
        }
        else
        {
            BringToFront(opponent);
            player.TweenPosition(PlayerLosesPlayer, 0.3f);
            opponent.TweenPosition(PlayerLosesOpponent, 0.3f);
            player.TweenScale(new Vector3(LoserScale, LoserScale, 1f), 0.3f);
        }
        yield return Wait.Seconds(0.6f);

        score1.TweenPositionX(-BoardsAsideX, 0.5f);
        score2.TweenPositionX(BoardsAsideX, 0.5f);
        yield return Wait.Seconds(0.5f);

        resultBlack.Enabled = false;
        yield return Wait.Seconds(0.5f);

        winnerTrail.Play();
        var winner = won ? player : opponent;
        crown.Position = crown.Position with { X = winner.Position.X };
        crown.TweenScale(3f, 0.5f);
        yield return Wait.Seconds(2f);

        rewardChest.chestPanel.Enabled = true;
        // the gem counter stays in view above the chest's dimmer
        gemsBlack.SetAsLastSibling();
        var cardText = rewardChest.diamondCardText;
        if (!won)
        {
            cardText.Text = RewardChest.LossGems.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.2f);
            youLose.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            loserSound.Play();
            yield return Wait.Seconds(3f);
            youLose.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
            yield return Wait.Seconds(1f);
            rewardChest.OpenChest(1);
        }
        else
        {
            cardText.Text = RewardChest.WinGems.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.2f);
            trophyRoad.youWin.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            winnerSound.Play();
            yield return Wait.Seconds(0.5f);
            if (trophyRoad.trophyWins.GetComponent<Animator>() is { } trophy) trophy.Enabled = true;
            trophyRoad.trophyBar.TweenLocalPositionX(13f, 0.5f);
        }
    }

    /// <summary>Every picture of the model, and the makeup painters among her grandchildren, on the front layer.</summary>
    private static void BringToFront(SceneObject model)
    {
        foreach (var r in model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.SortingLayer = FrontLayer;
        foreach (var child in model.Children)
            foreach (var grandchild in child.Children)
                foreach (var painter in grandchild.GetComponentsInChildren<RenderTexturePainter>(includeInactive: true))
                    painter.sortingLayerName = FrontLayer;
    }

    // ---- the pay-out: the chest, the key chest and the trophy road are behaviours of their own ----
    public RewardChest rewardChest = null!;
    public KeyChest keyChest = null!;
    public TrophyRoad trophyRoad = null!;

    public void GetDiamond() => rewardChest.GetDiamond();
    public void GetKey() => rewardChest.GetKey();
    public IEnumerator CloseCheck() => rewardChest.CloseCheck();
    public void ChestPanelClose() => rewardChest.ChestPanelClose();
    public void ChestAnimationAndOpen(SceneObject Lock) => keyChest.ChestAnimationAndOpen(Lock);
    public void KeyChestClose() => keyChest.KeyChestClose();
    public void RandomMove() => keyChest.RandomMove();
    public IEnumerator Trophy() => trophyRoad.Trophy();
    public IEnumerator TrophyBarFill(int stage, float step, float hold) => trophyRoad.TrophyBarFill(stage, step, hold);
    public void TrophiesCondition() => trophyRoad.TrophiesCondition();
    public void Great() => trophyRoad.Great();
}
