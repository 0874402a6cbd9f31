using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// "VSScreen", the versus screen in the world: child 0 "Pink" and child 2 "Blue" (the two halves, each
/// off screen until the versus opens), child 1 "VSBig" (scale 0 until the animation has played),
/// children 3 and 4 "Player1" / "Player2" (avatar; child 0 the name plate, child 0 / 0 the name), child 5
/// "VsFlash" (switched off until the names are up) and child 6 "Slice". Its animator brings the players in,
/// flashes the screen as they meet and rings the bell; the battle's theme card rides in on the pink half.
/// </summary>
internal static class VersusScreenBuilder
{
    public const float PinkOpenX = 2.53f, BlueOpenX = 2.6f, PinkParkedX = -3.5f;
    public const int Order = 300;

    /// <summary>Half the screen's width in world units: where a half's picture is centred when open.</summary>
    public const float HalfWidth = 5.4f;

    public static readonly Vector3 Player1Place = new(-2.2f, 4.0f, 0), Player2Place = new(2.2f, -3.0f, 0);

    /// <param name="open">build it as it stands at the end of the versus (a battle opened without one)</param>
    public static SceneObject Build(GameContext ctx, bool open = false, string? player1Name = null, string? player2Name = null)
    {
        Sprite? S(string path) => ctx.Resources.Load<Sprite>(path);
        var vs = new SceneObject("VSScreen");

        var pink = new SceneObject("Pink", vs) { LocalPosition = new Vector3(open ? PinkOpenX : PinkParkedX, 0, 0) };
        // each half's picture is screen-sized; at its open x it covers its side of the screen up to the middle
        new SceneObject("PinkHalf", pink) { LocalPosition = new Vector3(-HalfWidth - PinkOpenX, 0, 0) }.AddComponent(new SpriteRenderer { Sprite = S(ArtPaths.VsPink), SortingOrder = Order });
        ThemeCard(ctx, pink);

        var big = new SceneObject("VSBig", vs) { LocalPosition = new Vector3(0, 0.4f, 0), LocalScale = open ? new Vector3(1.1f, 1.1f, 1) : Vector3.Zero };
        big.AddComponent(new SpriteRenderer { Sprite = S(ArtPaths.Vs), SortingOrder = Order + 6 });

        var blue = new SceneObject("Blue", vs) { LocalPosition = new Vector3(open ? BlueOpenX : 8.5f, 0, 0) };
        new SceneObject("BlueHalf", blue) { LocalPosition = new Vector3(HalfWidth - BlueOpenX, 0, 0) }.AddComponent(new SpriteRenderer { Sprite = S(ArtPaths.VsBlue), SortingOrder = Order + 1 });

        var p1 = Player(ctx, vs, "Player1", open ? Player1Place : Player1Place with { X = -9f }, ArtPaths.NamePlatePink, open, player1Name);
        var p2 = Player(ctx, vs, "Player2", open ? Player2Place : Player2Place with { X = 9f }, ArtPaths.NamePlateBlue, open, player2Name);

        var flash = new SceneObject("VsFlash", vs) { LocalPosition = new Vector3(0, 0.4f, 0), LocalScale = open ? new Vector3(1, 1, 1) : Vector3.Zero };
        flash.AddComponent(new SpriteRenderer { Sprite = S(ArtPaths.Glow), SortingOrder = Order + 5, Color = new Color(1, 0.95f, 0.75f, 0.9f) }).Enabled = open;

        var slice = new SceneObject("Slice", vs) { LocalEulerAngles = new Vector3(0, 0, -18) };
        var sliceRenderer = slice.AddComponent(new SpriteRenderer { Sprite = S(ArtPaths.VsSlice), SortingOrder = Order + 2, Color = new Color(1, 1, 1, open ? 0.7f : 0f) });

        // the whole screen flashes white as the two land, with the bell
        var white = S(ArtPaths.White);
        var whiteFlash = new SceneObject("VsWhiteFlash", vs) { LocalScale = UiKit.ScreenCover(white) };
        var whiteRenderer = whiteFlash.AddComponent(new SpriteRenderer { Sprite = white, SortingOrder = Order + 9, Color = new Color(1, 1, 1, 0) });
        var bell = UiKit.Sound(vs, "VsBell", ctx.Resources.Load<AudioClip>(SoundPaths.MatchBell));

        var clip = new AnimationClip("Versus", 1.1f)
            .Add(new AnimationTrack(AnimationTrack.LocalX(p1), Ease.OutBack, (0f, -9f), (0.55f, Player1Place.X)))
            .Add(new AnimationTrack(AnimationTrack.LocalX(p2), Ease.OutBack, (0.2f, 9f), (0.75f, Player2Place.X)))
            .Add(new AnimationTrack(AnimationTrack.SpriteAlpha(sliceRenderer), Ease.Linear, (0.5f, 0f), (0.8f, 1f), (1.1f, 0.7f)))
            .Add(new AnimationTrack(AnimationTrack.SpriteAlpha(whiteRenderer), Ease.OutQuad, (0.7f, 0f), (0.76f, 0.8f), (1.05f, 0f)))
            .Add(AnimationTrack.Moment(0.72f, bell.Play));
        var animator = vs.AddComponent(new Animator());
        animator.AddState(clip, isDefault: true);
        animator.Enabled = false;
        return vs;
    }

    // above the first player, clear of her name: world x 0 once the pink half is open
    public static readonly Vector3 ThemeCardPlace = new(-PinkOpenX, 7.35f, 0);

    private static void ThemeCard(GameContext ctx, SceneObject pink)
    {
        var card = new SceneObject("VsTheme", pink) { LocalPosition = ThemeCardPlace, LocalScale = new Vector3(0.58f, 0.58f, 1) };
        var glow = new SceneObject("VsThemeGlow", card) { LocalScale = new Vector3(8f, 9.4f, 1) }
            .AddComponent(new SpriteRenderer { Sprite = ctx.Resources.Load<Sprite>(ArtPaths.Glow), SortingOrder = Order + 1, Color = new Color(1f, 0.93f, 0.7f, 0.75f) });
        glow.Enabled = false;
        var renderer = card.AddComponent(new SpriteRenderer { SortingOrder = Order + 2 });
        renderer.Enabled = false;
        card.AddComponent(new Frontend.VersusThemeCard { card = renderer, glow = glow, half = pink, parkedX = PinkParkedX, handOff = GameManager1.Instance });
    }

    private static SceneObject Player(GameContext ctx, SceneObject vs, string name, Vector3 place, string plate, bool open, string? shownName)
    {
        var p = new SceneObject(name, vs) { LocalPosition = place, LocalScale = new Vector3(1.5f, 1.5f, 1) };
        p.AddComponent(new SpriteRenderer { SortingOrder = Order + 3 });
        var plateObject = new SceneObject(name + "Plate", p) { LocalPosition = new Vector3(0, -1.55f, 0), LocalScale = new Vector3(0.62f, 0.62f, 1) };
        plateObject.AddComponent(new SpriteRenderer { Sprite = ctx.Resources.Load<Sprite>(plate), SortingOrder = Order + 4 }).Enabled = open;
        new SceneObject(name + "Name", plateObject) { LocalPosition = new Vector3(0, 0.02f, 0) }
            .AddComponent(new TextMesh { Text = shownName ?? "", CharacterSize = 0.62f, Color = Color.White, SortingOrder = Order + 5, RendererEnabled = open });
        return p;
    }
}
