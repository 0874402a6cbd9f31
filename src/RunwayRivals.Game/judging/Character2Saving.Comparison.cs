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

    private void Judge()
    {
        s1 = ReadBoard("Score1");
        s2 = ReadBoard("Score2");
        // the opponent wins every tie
        if (s1 == s2)
        {
            s2 = s1 + 1;
            if (SceneObject.Find("Score2")?.Child(0)?.GetComponent<TextMesh>() is { } t) t.Text = s2.ToString(CultureInfo.InvariantCulture);
        }
        Log.Info($"judging: {s1} : {s2}");
        SubmittedLook.Record(Context, SceneObject.Find("Character"), s1, s2);
        StartRoutine(ComparisonWait());
    }

    private static short ReadBoard(string name) =>
        short.TryParse(SceneObject.Find(name)?.Child(0)?.GetComponent<TextMesh>()?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : (short)0;

    public IEnumerator ComparisonWait()
    {
        var player = SceneObject.Find("Character");
        var opponent = SceneObject.Find("Character2");
        bool won = PlayerWon;
        if (won)
        {
            BringToFront(player);
            player?.TweenPosition(PlayerWinsPlayer, 0.3f);
            opponent?.TweenPosition(PlayerWinsOpponent, 0.3f);
            opponent?.TweenScale(new Vector3(LoserScale, LoserScale, 1f), 0.3f);
            PlayerPrefAdd.GetPlayerPref(Prefs, PrefKeys.WinGamecurrent, "+", 1);
            Prefs.SetInt(PrefKeys.FirstWin, Prefs.GetInt(PrefKeys.FirstWin) + 1);
        }
        else
        {
            BringToFront(opponent);
            player?.TweenPosition(PlayerLosesPlayer, 0.3f);
            opponent?.TweenPosition(PlayerLosesOpponent, 0.3f);
            player?.TweenScale(new Vector3(LoserScale, LoserScale, 1f), 0.3f);
        }
        PlayerPrefAdd.GetPlayerPref(Prefs, PrefKeys.Scorecurrent, "+", s1);
        yield return Wait.Seconds(0.6f);

        SceneObject.Find("Score1")?.TweenPositionX(-BoardsAsideX, 0.5f);
        SceneObject.Find("Score2")?.TweenPositionX(BoardsAsideX, 0.5f);
        yield return Wait.Seconds(0.5f);

        if (SceneObject.Find("ResultBlack")?.GetComponent<SpriteRenderer>() is { } dim) dim.Enabled = false;
        yield return Wait.Seconds(0.5f);

        SceneObject.Find("Start_trail")?.GetComponent<ParticleSystem>()?.Play();
        if (SceneObject.Find("Winner") is { } crown)
        {
            var winner = won ? player : opponent;
            if (winner != null) crown.Position = crown.Position with { X = winner.Position.X };
            crown.TweenScale(3f, 0.5f);
        }
        yield return Wait.Seconds(2f);

        if (SceneObject.Find("ChestPanel")?.GetComponent<Image>() is { } chestPanel) chestPanel.Enabled = true;
        // the gem counter stays in view above the chest's dimmer
        SceneObject.Find("GemsBlack")?.SetAsLastSibling();
        var cardText = SceneObject.Find("DiamondCardText")?.GetComponent<TextLabel>();
        if (!won)
        {
            if (cardText != null) cardText.Text = RewardChest.LossGems.ToString(CultureInfo.InvariantCulture);
            Prefs.WriteAll(batch => RewardChest.RecordCards(batch, won: false));
            yield return Wait.Seconds(0.2f);
            SceneObject.Find("YouLose")?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            SceneObject.Find("Loser_Sound")?.GetComponent<AudioSource>()?.Play();
            yield return Wait.Seconds(3f);
            SceneObject.Find("YouLose")?.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
            yield return Wait.Seconds(1f);
            rewardChest.OpenChest(1);
        }
        else
        {
            if (cardText != null) cardText.Text = RewardChest.WinGems.ToString(CultureInfo.InvariantCulture);
            // the trophy, its prize, the bar's step and the chest's two cards are owed together
            Prefs.WriteAll(batch =>
            {
                TrophyPrizes.RecordWin(batch);
                TrophyRoad.RecordStep(batch);
                RewardChest.RecordCards(batch, won: true);
            });
            PlayerPrefAdd.GetPlayerPref(Prefs, PrefKeys.Trophiescurrent, "+", 1);
            yield return Wait.Seconds(0.2f);
            SceneObject.Find("YouWin")?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            SceneObject.Find("Winner_Sound")?.GetComponent<AudioSource>()?.Play();
            yield return Wait.Seconds(0.5f);
            if (SceneObject.Find("TrophyWins")?.GetComponent<Animator>() is { } trophy) trophy.Enabled = true;
            SceneObject.Find("TrophyBar")?.TweenLocalPositionX(13f, 0.5f);
        }
        if (Prefs.GetInt(PrefKeys.HighestScore) < s1) Prefs.SetInt(PrefKeys.HighestScore, s1);
    }

    /// <summary>Every picture of the model, and the makeup painters among her grandchildren, on the front layer.</summary>
    private static void BringToFront(SceneObject? model)
    {
        if (model == null) return;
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
