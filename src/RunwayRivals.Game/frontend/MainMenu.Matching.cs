using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The road into a battle: the matching screen with the opponent shuffle, the theme choice, the loading
/// overlay, the versus screen and the battle's loading. Each step runs once per battle start, however
/// many taps reach its button.
/// </summary>
public sealed partial class MainMenu
{
    public const int ShortNameLimit = 10;

    /// <summary>The hub's own interface, put away while the versus screen plays in the world behind it.</summary>
    public CanvasGroup? menuCanvas;

    private bool _matching;
    private bool _toVersus;
    private bool _versusOpen;
    private bool _versusEnded;

    /// <summary>Names longer than ten characters show as their first eight and "...".</summary>
    public static string ShortName(string name) => name.Length > ShortNameLimit ? name[..8] + "..." : name;

    /// <summary>The play button: the matching screen opens and the search for an opponent starts.</summary>
    public void MatchingScreen(SceneObject BlackScreen)
    {
        if (_matching) return;
        _matching = true;
        BlackScreen.SetActive(true);
        BlackScreen.Child(0)?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        if (matchingTitle != null) matchingTitle.Text = SearchingTitle;

        var playerCard = BlackScreen.Child(0, 0, 0);
        var avatar = avatarImage.Sprite;
        if (playerCard?.GetComponent<Image>() is { } cardImage) cardImage.Sprite = avatar;
        GameManager1.Instance.PlayerIcon = avatar?.Name;

        if (playerCard?.Child(0)?.GetComponent<TextLabel>() is { } label) label.Text = ShortName(Prefs.GetString(PrefKeys.SaveName));
        StartRoutine(MatchingScreenWait(BlackScreen));
    }

    public IEnumerator MatchingScreenWait(SceneObject BlackScreen)
    {
        int index = Random.Range(0, 20);
        yield return Wait.Seconds(0.5f);

        var cards = BlackScreen.Child(0, 0);
        var opponentCard = BlackScreen.Child(0, 0, 1);
        var shuffle = opponentCard?.GetComponent<BlinkAnimation>();
        shuffle?.statCardAnimation();
        Prefs.SetString(PrefKeys.Char1Name, BlackScreen.Child(0, 0, 0)?.Child(0)?.GetComponent<TextLabel>()?.Text ?? "");
        cards?.TweenScale(1f, 0.3f).SetEase(Ease.Linear);
        yield return Wait.Seconds(Random.Range(2.1f, 4.0f));

        // the card keeps whichever picture the shuffle shows now
        if (shuffle != null) SceneObject.Destroy(shuffle);
        matchBell?.Play();
        var opponentName = opponentCard?.Child(0)?.GetComponent<TextLabel>();
        if (opponentName != null) opponentName.Text = index < Names.Count ? Names[index] : "";
        if (matchingTitle != null) matchingTitle.Text = FoundTitle;
        yield return Wait.Seconds(0.5f);

        GameManager1.Instance.AvatarC2Name = opponentCard?.GetComponent<Image>()?.Sprite?.Name;
        Prefs.SetString(PrefKeys.Char2Name, opponentName?.Text ?? "");
        cards?.TweenLocalPosition(new Vector3(0, -286, 0), 0.5f);
        yield return Wait.Seconds(0.5f);

        slider?.SetActive(true);
        if (start?.GetComponent<Image>() is { } startImage) startImage.Enabled = true;
    }

    /// <summary>The theme on the slider's last card: an event card hands over only its event's name.</summary>
    internal string? ChosenTheme()
    {
        var name = slider?.LastChild?.GetComponent<Image>()?.Sprite?.Name;
        if (name != null && eventCheck && name.Length > 9) name = name[..9];
        return name;
    }

    /// <summary>The start button: the theme is fixed and the loading overlay leads to the versus screen.</summary>
    public void VsScreen(SceneObject blackscreen)
    {
        if (_toVersus) return;
        _toVersus = true;
        GameManager1.Instance.bgName = ChosenTheme();
        blackscreen.SetActive(false);
        if (innerLoading != null) innerLoading.StartRoutine(innerLoading.LoadingStartWait());
    }

    public void MoveToVs()
    {
        if (_versusOpen) return;
        _versusOpen = true;
        var vs = SceneObject.Find("VSScreen");
        if (vs == null) return;
        if (menuCanvas != null)
        {
            menuCanvas.Alpha = 0f;
            menuCanvas.BlocksRaycasts = false;
        }
        vs.Child(0)?.TweenLocalPositionX(2.53f, 0.3f);
        vs.Child(2)?.TweenLocalPositionX(2.6f, 0.3f);
        var hand = GameManager1.Instance;
        if (SceneObject.Find("Player2")?.GetComponent<SpriteRenderer>() is { } p2) p2.Sprite = Resources.Load<Sprite>("Players/" + hand.AvatarC2Name);
        if (SceneObject.Find("Player1")?.GetComponent<SpriteRenderer>() is { } p1) p1.Sprite = Resources.Load<Sprite>("Players/" + hand.PlayerIcon);
        StartRoutine(WaitForAnimation());
    }

    public IEnumerator WaitForAnimation()
    {
        yield return Wait.Seconds(0.3f);
        if (SceneObject.Find("VSScreen")?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    protected override void Update()
    {
        if (!_versusOpen || _versusEnded) return;
        var vs = SceneObject.Find("VSScreen");
        if (vs?.GetComponent<Animator>() is not { Enabled: true } animator) return;
        if (animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f) return;
        _versusEnded = true;
        vs.Child(1)?.TweenScale(1f, 0.3f).SetDelay(0.6f);
        StartRoutine(VsScreenWait());
    }

    public IEnumerator VsScreenWait()
    {
        foreach (var (player, key) in new[] { ("Player1", PrefKeys.Char1Name), ("Player2", PrefKeys.Char2Name) })
        {
            var plate = SceneObject.Find(player)?.Child(0);
            if (plate?.Child(0)?.GetComponent<TextMesh>() is { } text)
            {
                text.Text = Prefs.GetString(key);
                text.RendererEnabled = true;
            }
            if (plate?.GetComponent<SpriteRenderer>() is { } r) r.Enabled = true;
        }
        yield return Wait.Seconds(1f);

        var vs = SceneObject.Find("VSScreen");
        if (vs?.Child(5) is { } flash)
        {
            if (flash.GetComponent<SpriteRenderer>() is { } r) r.Enabled = true;
            flash.TweenScale(1f, 0.2f);
        }
        if (vs?.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (vs != null) SceneObject.DontDestroyOnLoad(vs);
        yield return Wait.Seconds(0.5f);
        Scenes.LoadScene("DressUpMakeUp");
    }
}
