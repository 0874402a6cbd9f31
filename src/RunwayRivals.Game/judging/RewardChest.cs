using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Judging;

/// <summary>The reward chest: the gem card, the key card after a win, the close check and the way home.</summary>
public sealed class RewardChest : Behaviour
{
    public int animHelper;
    public Vector3[] PositionsArr = Array.Empty<Vector3>();
    public SceneObject? ChestCanvas;
    public Rateus? rateus;
    /// <summary>The judge, whose scores say whether this chest pays a win or a loss.</summary>
    public Character2Saving saving = null!;
    public KeyChest keyChest = null!;

    /// <summary>The chest's resting state before it is told how the battle ended.</summary>
    public const string ChestIdleState = "ChestIdle";

    private bool _gemClaimed, _keyClaimed, _closeOffered, _closing;

    protected override void Start()
    {
        var slots = SceneObject.Find("KeyParent");
        int keys = Prefs.GetInt(PrefKeys.Keys3);
        for (int i = 0; i < 3; i++)
            if (keys > i) LightSlot(slots?.Child(i));
        SetCardTriggers(false);
    }

    protected override void Update()
    {
        if (animHelper == 0 && SceneObject.Find("Chest")?.GetComponent<Animator>() is { Enabled: true } chest
            && chest.GetCurrentAnimatorStateInfo(0) is { NormalizedTime: >= 1f } state && state.Name != ChestIdleState)
        {
            SetCardTriggers(true);
            chest.Enabled = false;
            SceneObject.Find("GemsShine")?.GetComponent<ParticleSystem>()?.Play();
            SceneObject.Find("KeyShine")?.GetComponent<ParticleSystem>()?.Play();
        }
    }

    /// <summary>Opens the chest: 1 after a loss, 2 after a win.</summary>
    public static void OpenChest(int winOrLose)
    {
        if (SceneObject.Find("Chest")?.GetComponent<Animator>() is not { } chest) return;
        chest.Enabled = true;
        chest.SetInteger("WinOrLose", winOrLose);
    }

    private static void SetCardTriggers(bool on)
    {
        foreach (var name in new[] { "DiamondCard", "KeyCard" })
            if (SceneObject.Find(name)?.Child(0)?.GetComponent<EventTrigger>() is { } trigger) trigger.Enabled = on;
    }

    private static void LightSlot(SceneObject? slot)
    {
        if (slot?.GetComponent<Image>() is { } img) img.Color = Color.White;
    }

    public void GetDiamond()
    {
        if (_gemClaimed) return;
        _gemClaimed = true;
        StartRoutine(GetDiamondWait());
    }

    private IEnumerator GetDiamondWait()
    {
        SceneObject.Find("ClaimGem")?.GetComponent<AudioSource>()?.Play();
        TakeCard("DiamondCard");
        var gems = SceneObject.Find("FlyGems")?.Children ?? (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();
        for (int i = 0; i < gems.Count; i++)
        {
            gems[i].GetComponent<ParticleSystem>()?.Play();
            if (gems[i].GetComponent<Image>() is { } img) img.Enabled = true;
            if (i < PositionsArr.Length) gems[i].TweenLocalPosition(PositionsArr[i], 0.5f);
        }
        yield return Wait.Seconds(0.7f);

        var target = SceneObject.Find("Gems");
        foreach (var gem in gems)
        {
            if (target != null) gem.TweenPosition(target.Position, 0.7f);
            yield return Wait.Seconds(0.05f);
        }

        int from = GemDisplay.Shown();
        int amount = int.TryParse(SceneObject.Find("DiamondCardText")?.GetComponent<TextLabel>()?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var a) ? a : 0;
        for (int n = from; n <= from + amount; n++)
        {
            GemDisplay.Show(n);
            yield return null;
        }
        Prefs.SetInt(PrefKeys.DiamondsBar, from + amount);
        animHelper++;
        StartRoutine(CloseCheck());
    }

    public void GetKey()
    {
        if (_keyClaimed) return;
        _keyClaimed = true;
        StartRoutine(GetKeyWait());
    }

    private IEnumerator GetKeyWait()
    {
        var panel = SceneObject.Find("KeysPanel");
        panel?.TweenLocalPositionX(-308f, 0.5f);
        SceneObject.Find("ClaimKey")?.GetComponent<AudioSource>()?.Play();
        TakeCard("KeyCard");
        var flying = SceneObject.Find("FlyKey")?.Child(0);
        flying?.GetComponent<ParticleSystem>()?.Play();
        if (flying?.GetComponent<Image>() is { } keyImage) keyImage.Enabled = true;
        yield return Wait.Seconds(0.8f);

        int keys = Prefs.GetInt(PrefKeys.Keys3);
        if (keys is >= 0 and <= 2)
        {
            var slot = SceneObject.Find("KeyParent")?.Child(keys);
            if (slot != null) flying?.TweenPosition(slot.Position, 0.5f);
            yield return Wait.Seconds(0.5f);
            LightSlot(slot);
            SceneObject.Destroy(flying);
            Prefs.SetInt(PrefKeys.Keys3, keys + 1);
            yield return Wait.Seconds(0.5f);
        }
        else
        {
            // all three slots are full: the key has nowhere to go, and the chest they open comes at the close
            SceneObject.Destroy(flying);
        }

        panel?.TweenLocalPositionX(-654f, 0.5f);
        yield return Wait.Seconds(0.3f);
        animHelper++;
        StartRoutine(CloseCheck());
    }

    private static void TakeCard(string card)
    {
        var face = SceneObject.Find(card)?.Child(0);
        if (face?.GetComponent<Image>() is { } img) img.Enabled = false;
        if (face?.GetComponent<EventTrigger>() is { } trigger) trigger.Enabled = false;
        if (face?.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }

    public IEnumerator CloseCheck()
    {
        yield return Wait.Seconds(0.5f);
        if (_closeOffered) yield break;
        if ((saving.s1 > saving.s2 && animHelper == 2) || (saving.s1 < saving.s2 && animHelper == 1))
        {
            _closeOffered = true;
            var close = SceneObject.Find("ChestPanelClose");
            close?.TweenScale(1.3f, 0.3f).SetEase(Ease.OutBack);
            close?.GetComponent<Button>()?.OnClick.AddListener(ChestPanelClose);
        }
    }

    /// <summary>The reward chest's close button: once, after the close check offered it.</summary>
    public void ChestPanelClose()
    {
        if (!_closeOffered || _closing) return;
        _closing = true;
        StartRoutine(ChestPanelCloseWait());
    }

    private IEnumerator ChestPanelCloseWait()
    {
        yield return Wait.Seconds(0.2f);
        SceneObject.Find("ChestPanelClose")?.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        if (SceneObject.Find("ChestPanel")?.GetComponent<Image>() is { } panel) panel.Enabled = false;
        ChestCanvas?.SetActive(false);
        yield return Wait.Seconds(0.3f);
        if (Prefs.GetInt(PrefKeys.Keys3) == 3) keyChest.OpenKeyChest();
        rateus?.ShowRateusPanel();
        yield return Wait.Seconds(0.3f);
        if (Prefs.GetInt(PrefKeys.FirstCheck) == 0) Prefs.SetInt(PrefKeys.FirstCheck, 1);
        SceneObject.Find("Home")?.TweenScale(1.3f, 0.3f).SetEase(Ease.OutBack);
    }
}
