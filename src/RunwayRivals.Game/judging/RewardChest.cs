using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Judging;

/// <summary>The reward chest: the gem card, the key card after a win, the close check and the way home.</summary>
public sealed class RewardChest : Behaviour
{
    public int animHelper;
    public Vector3[] PositionsArr = Array.Empty<Vector3>();
    public SceneObject? ChestCanvas;
    /// <summary>The dimmer behind the chest, and the gem card's amount (set when the battle ends, read when it is claimed).</summary>
    public Image chestPanel = null!;
    public TextLabel diamondCardText = null!;
    /// <summary>The key counter that slides in, its three slots, and the battle's gem counter icon the gems fly to.</summary>
    public SceneObject keysPanel = null!, keyParent = null!, gemsTarget = null!;
    public AudioSource claimGem = null!, claimKey = null!;
    /// <summary>The chest's close, offered once both cards are in, then the way home and the look's save.</summary>
    public SceneObject closeButton = null!, home = null!, saveStage = null!;
    public Rateus? rateus;
    /// <summary>The judge, whose scores say whether this chest pays a win or a loss.</summary>
    public Character2Saving saving = null!;
    public KeyChest keyChest = null!;

    /// <summary>The chest's resting state before it is told how the battle ended.</summary>
    public const string ChestIdleState = "ChestIdle";

    /// <summary>The chest's openings after a loss and after a win.</summary>
    public const string ChestLoseState = "ChestLose", ChestWinState = "ChestWin";

    /// <summary>What the gem card holds after a win and after a loss.</summary>
    public const int WinGems = 70, LossGems = 25;

    private bool _armed, _gemClaimed, _keyClaimed, _closeOffered, _closing;

    protected override void Start()
    {
        int keys = Prefs.GetInt(PrefKeys.Keys3);
        for (int i = 0; i < 3; i++)
            if (keys > i) LightSlot(keyParent.Child(i));
        SetCardTriggers(false);
        // a battle opened without the hub (which settles these) still never pays one chest into another
        if (PayUnclaimed(Prefs) is { } notice) NoticeToast.Show(Context, notice);
    }

    protected override void Update()
    {
        // armed once the chest has played its opening to the end, whatever was pressed meanwhile
        if (!_armed && SceneObject.Find("Chest")?.GetComponent<Animator>() is { Enabled: true } chest
            && chest.GetCurrentAnimatorStateInfo(0) is { NormalizedTime: >= 1f } state && state.Name != ChestIdleState)
            Arm(chest);
    }

    private void Arm(Animator? chest)
    {
        if (_armed) return;
        _armed = true;
        SetCardTriggers(true);
        if (chest != null) chest.Enabled = false;
        SceneObject.Find("GemsShine")?.GetComponent<ParticleSystem>()?.Play();
        SceneObject.Find("KeyShine")?.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>Longest the chest's opening may take before its cards are armed anyway.</summary>
    public const float ArmAtTheLatest = 4f;

    private IEnumerator ArmAtTheLatestWait(Animator chest, int winOrLose)
    {
        // a chest whose opening never reports its end must still never hold the battle's way home:
        // it is shown opened, the cards in their places, and armed
        yield return Wait.Seconds(ArmAtTheLatest);
        if (_armed) yield break;
        Log.Warn("reward chest: its opening never ended; it is shown open and its cards armed");
        chest.Play(winOrLose == 2 ? ChestWinState : ChestLoseState, 1f);
        Arm(chest);
    }

    /// <summary>The chest's cards, owed from the moment the result is known: the gem card always, the key card after a win.</summary>
    public static void RecordCards(PrefBatch batch, bool won)
    {
        // a chest left over from a battle never settled is added to, never written over
        batch.SetInt(PrefKeys.ChestGemsOwed, batch.GetInt(PrefKeys.ChestGemsOwed) + (won ? WinGems : LossGems));
        if (won) batch.SetInt(PrefKeys.ChestKeyOwed, batch.GetInt(PrefKeys.ChestKeyOwed) + 1);
    }

    /// <summary>
    /// Pays what a chest left unclaimed (the game closed before its cards were taken) and strikes it
    /// off in the same transaction; returns the player's notice, or null when nothing was owed.
    /// </summary>
    public static string? PayUnclaimed(PrefStore prefs)
    {
        int gems = prefs.GetInt(PrefKeys.ChestGemsOwed), keys = prefs.GetInt(PrefKeys.ChestKeyOwed);
        if (!prefs.HasKey(PrefKeys.ChestGemsOwed) && !prefs.HasKey(PrefKeys.ChestKeyOwed)) return null;
        int keysAdded = 0;
        bool saved = prefs.WriteAll(batch =>
        {
            batch.SetInt(PrefKeys.DiamondsBar, batch.GetInt(PrefKeys.DiamondsBar) + gems);
            int held = batch.GetInt(PrefKeys.Keys3);
            // three keys is the most a player holds; the chest they open comes at the next chest close
            keysAdded = Math.Clamp(3 - held, 0, keys);
            if (keysAdded > 0) batch.SetInt(PrefKeys.Keys3, held + keysAdded);
            batch.DeleteKey(PrefKeys.ChestGemsOwed);
            batch.DeleteKey(PrefKeys.ChestKeyOwed);
        });
        if (!saved || (gems <= 0 && keysAdded == 0)) return null;
        var what = new List<string>();
        if (gems > 0) what.Add(gems.ToString(CultureInfo.InvariantCulture) + " gems");
        if (keysAdded > 0) what.Add(keysAdded == 1 ? "a key" : keysAdded.ToString(CultureInfo.InvariantCulture) + " keys");
        return "Welcome back! Your last reward chest was still waiting: " + string.Join(" and ", what) + " added.";
    }

    /// <summary>Opens the chest: 1 after a loss, 2 after a win.</summary>
    public void OpenChest(int winOrLose)
    {
        if (SceneObject.Find("Chest")?.GetComponent<Animator>() is not { } chest) return;
        chest.Enabled = true;
        chest.SetInteger("WinOrLose", winOrLose);
        StartRoutine(ArmAtTheLatestWait(chest, winOrLose));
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
        claimGem.Play();
        TakeCard("DiamondCard");
        var gems = SceneObject.Find("FlyGems")?.Children ?? (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();
        for (int i = 0; i < gems.Count; i++)
        {
            gems[i].GetComponent<ParticleSystem>()?.Play();
            if (gems[i].GetComponent<Image>() is { } img) img.Enabled = true;
            if (i < PositionsArr.Length) gems[i].TweenLocalPosition(PositionsArr[i], 0.5f);
        }
        yield return Wait.Seconds(0.7f);

        foreach (var gem in gems)
        {
            gem.TweenPosition(gemsTarget.Position, 0.7f);
            yield return Wait.Seconds(0.05f);
        }

        int from = GemDisplay.Shown();
        int amount = int.TryParse(diamondCardText.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var a) ? a : 0;
        for (int n = from; n <= from + amount; n++)
        {
            GemDisplay.Show(n);
            yield return null;
        }
        // the card is paid from what it was recorded to hold, and struck off in the same write
        int pay = Prefs.HasKey(PrefKeys.ChestGemsOwed) ? Prefs.GetInt(PrefKeys.ChestGemsOwed) : amount;
        Prefs.WriteAll(batch =>
        {
            batch.SetInt(PrefKeys.DiamondsBar, batch.GetInt(PrefKeys.DiamondsBar) + pay);
            batch.DeleteKey(PrefKeys.ChestGemsOwed);
        });
        GemDisplay.Show(Prefs.GetInt(PrefKeys.DiamondsBar));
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
        keysPanel.TweenLocalPositionX(-308f, 0.5f);
        claimKey.Play();
        TakeCard("KeyCard");
        var flying = SceneObject.Find("FlyKey")?.Child(0);
        flying?.GetComponent<ParticleSystem>()?.Play();
        if (flying?.GetComponent<Image>() is { } keyImage) keyImage.Enabled = true;
        yield return Wait.Seconds(0.8f);

        int keys = Prefs.GetInt(PrefKeys.Keys3);
        if (keys is >= 0 and <= 2)
        {
            var slot = keyParent.Child(keys);
            if (slot != null) flying?.TweenPosition(slot.Position, 0.5f);
            yield return Wait.Seconds(0.5f);
            LightSlot(slot);
            SceneObject.Destroy(flying);
            Prefs.WriteAll(batch =>
            {
                batch.SetInt(PrefKeys.Keys3, Math.Min(3, batch.GetInt(PrefKeys.Keys3) + 1));
                StrikeOffKey(batch);
            });
            yield return Wait.Seconds(0.5f);
        }
        else
        {
            // all three slots are full: the key has nowhere to go, and the chest they open comes at the close
            SceneObject.Destroy(flying);
            Prefs.WriteAll(StrikeOffKey);
        }

        keysPanel.TweenLocalPositionX(-654f, 0.5f);
        yield return Wait.Seconds(0.3f);
        animHelper++;
        StartRoutine(CloseCheck());
    }

    private static void StrikeOffKey(PrefBatch batch)
    {
        int owed = batch.GetInt(PrefKeys.ChestKeyOwed) - 1;
        if (owed > 0) batch.SetInt(PrefKeys.ChestKeyOwed, owed);
        else batch.DeleteKey(PrefKeys.ChestKeyOwed);
    }

    private static void TakeCard(string card)
    {
        var face = SceneObject.Find(card)?.Child(0);
        if (face?.GetComponent<Image>() is { } img) img.Enabled = false;
        if (face?.GetComponent<EventTrigger>() is { } trigger) trigger.Enabled = false;
        if (face?.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        // the amount printed on the card and the card's shine leave with it; the label keeps its
        // text, since the gem count is read from it afterwards
        foreach (var label in face?.GetComponentsInChildren<TextLabel>() ?? [])
            label.Enabled = false;
        // hidden, not stopped: its sparks draw from the shared random stream a seeded run replays
        if (SceneObject.Find(card == "DiamondCard" ? "GemsShine" : "KeyShine")?.GetComponent<ParticleSystem>() is { } shine) shine.Enabled = false;
    }

    public IEnumerator CloseCheck()
    {
        yield return Wait.Seconds(0.5f);
        if (_closeOffered) yield break;
        // at least as many cards as the result holds: an extra claim never hides the way home
        if ((saving.s1 > saving.s2 && animHelper >= 2) || (saving.s1 < saving.s2 && animHelper >= 1))
        {
            _closeOffered = true;
            // the chest's canvas closes only after this offer, so its button is still up here
            closeButton.TweenScale(1.3f, 0.3f).SetEase(Ease.OutBack);
            closeButton.GetComponent<Button>()?.OnClick.AddListener(ChestPanelClose);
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
        closeButton.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        chestPanel.Enabled = false;
        ChestCanvas?.SetActive(false);
        yield return Wait.Seconds(0.3f);
        if (Prefs.GetInt(PrefKeys.Keys3) == 3) keyChest.OpenKeyChest();
        rateus?.ShowRateusPanel();
        yield return Wait.Seconds(0.3f);
        if (Prefs.GetInt(PrefKeys.FirstCheck) == 0) Prefs.SetInt(PrefKeys.FirstCheck, 1);
        home.TweenScale(1.3f, 0.3f).SetEase(Ease.OutBack);
        saveStage.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }
}
