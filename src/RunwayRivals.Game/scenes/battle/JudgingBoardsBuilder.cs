using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The judging pieces in the world: the dimmer "ResultBlack" behind the models, the boards "Score1" /
/// "Score2" (child 0 the number), the bullets, the winner's crown "Winner" and its "Start_trail".
/// </summary>
internal static class JudgingBoardsBuilder
{
    // at the models' feet, clear of their faces
    public const float BoardY = -5.25f;

    public static void Build(GameContext ctx, Character2Saving saving)
    {
        // the whole backdrop dims evenly behind the models; a box of it would frame them
        var white = Load(ctx, ArtPaths.White);
        var dim = new SceneObject("ResultBlack") { LocalScale = UiKit.ScreenCover(white) };
        saving.resultBlack = dim.AddComponent(new SpriteRenderer { Sprite = white, Color = new Color(0.12f, 0.02f, 0.1f, 0.45f), SortingOrder = -50 });
        saving.resultBlack.Enabled = false;

        saving.score1 = Board(ctx, "Score1", DressUp.PlayerStage.X, ArtPaths.ScoreBoardPink);
        saving.score2 = Board(ctx, "Score2", DressUp.OpponentStage.X, ArtPaths.ScoreBoardBlue);
        Bullet(ctx, "BulletBlue", ArtPaths.BulletBlue, Color.Hex("#7CCBFF"));
        Bullet(ctx, "BulletRed", ArtPaths.BulletRed, Color.Hex("#FF6F8E"));
        var labels = new SceneObject("ScoreLabels").AddComponent(new ScoreLabels
        {
            playerPlate = Load(ctx, ArtPaths.NamePlatePink), opponentPlate = Load(ctx, ArtPaths.NamePlateBlue),
            sortingLayer = Character2Saving.FrontLayer, sortingOrder = 92,
        });
        saving.PartScored += labels.Show;

        // the crown and its ribbon grow to scale 3 above the trophy bar, centred on the winner
        var crown = new SceneObject("Winner") { LocalPosition = new Vector3(0, CrownY, 0), LocalScale = Vector3.Zero };
        new SceneObject("WinnerCrown", crown) { LocalScale = new Vector3(CrownArtScale, CrownArtScale, 1f) }
            .AddComponent(new SpriteRenderer { Sprite = Load(ctx, ArtPaths.Winner), SortingLayer = Character2Saving.FrontLayer, SortingOrder = 70 });
        saving.crown = crown;
        saving.winnerTrail = new SceneObject("Start_trail") { LocalPosition = new Vector3(0, 6.5f, 0) }.AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Confetti), Burst = 90, RateOverTime = 0, Duration = 0.5f, StartLifetime = 2.4f, StartSpeed = 6f,
            StartSize = 0.22f, Gravity = 3f, SortingOrder = 95,
            Palette = ThemeColours.Confetti(State.GameManager1.Instance.bgName).Select(FromRgb).ToArray(),
        });
    }

    // its ribbon clears the top of the name plates, whose ends it would hide, and so the trophy bar below too
    public const float CrownY = 8.25f;

    /// <summary>The crown picture's own scale in the group that grows to 3.</summary>
    public const float CrownArtScale = 0.16f;

    private static Color FromRgb(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static SceneObject Board(GameContext ctx, string name, float x, string sprite)
    {
        var board = new SceneObject(name) { LocalPosition = new Vector3(x, BoardY, 0), LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        board.AddComponent(new SpriteRenderer { Sprite = Load(ctx, sprite), SortingLayer = Character2Saving.FrontLayer, SortingOrder = 60 }).Enabled = false;
        // child 0: the number, plain digits the judging reads back
        new SceneObject(name + "Text", board) { LocalPosition = new Vector3(0, -0.05f, 0) }
            .AddComponent(new TextMesh { Text = "0", CharacterSize = 1.15f, Color = Color.White, SortingLayer = Character2Saving.FrontLayer, SortingOrder = 61, RendererEnabled = false });
        return board;
    }

    private static void Bullet(GameContext ctx, string name, string sprite, Color tint) =>
        new SceneObject(name).AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, sprite), Looping = true, RateOverTime = 60, Duration = 1f, StartLifetime = 0.45f, StartSpeed = 0.8f,
            StartSize = 0.5f, Gravity = 0f, SortingOrder = 90, Palette = new[] { tint, Color.White },
        });
}
