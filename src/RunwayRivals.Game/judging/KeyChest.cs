using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Judging;

/// <summary>The key chest: three held keys open three locks, each with a gem reward drawn from <see cref="list"/>.</summary>
public sealed class KeyChest : Behaviour
{
    public List<int> list = new();
    public int keyHelper;
    public Vector3[] RandArr = new Vector3[6];
    public SceneObject? Chest;
    public SceneObject? ParentList;
    public SceneObject? keyPanelC;
    /// <summary>Where a press the chest cannot take yet says why.</summary>
    public HintBubble? hintBubble;
    public Button? closeButton;
    /// <summary>The battle's gem counter icon the chest's gems fly to.</summary>
    public SceneObject gemsTarget = null!;

    public const string NoKeyHint = "No key left: win battles for more!";
    public const string LocksFirstHint = "Open all three locks first!";

    private readonly HashSet<SceneObject> _openedLocks = new();

    /// <summary>
    /// Shows the chest. Its amounts are drawn once, when it is first shown, and kept with a mark per
    /// paid lock, so a chest left before its last lock comes back as it was: the same amounts, the
    /// paid locks open, their keys spent.
    /// </summary>
    public void OpenKeyChest()
    {
        Chest?.SetActive(true);
        if (StoredAmounts() is { } stored && !Enumerable.Range(0, stored.Count).All(LockPaid)) list = stored;
        else
        {
            for (int i = 0; i < list.Count - 1; i++)
            {
                int j = Random.Range(i, list.Count - 1);
                (list[i], list[j]) = (list[j], list[i]);
            }
            Prefs.WriteAll(batch =>
            {
                batch.SetString(PrefKeys.KeyChestLocks, string.Join(",", list.Select(a => a.ToString(CultureInfo.InvariantCulture))));
                for (int i = 0; i < list.Count; i++) batch.DeleteKey(LockPaidKey(i));
            });
        }
        keyHelper = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var card = ParentList?.Child(i);
            if (card?.Child(1, 0)?.GetComponent<TextLabel>() is { } amount) amount.Text = list[i].ToString(CultureInfo.InvariantCulture);
            if (card == null || !LockPaid(i)) continue;
            if (card.Child(0, 0) is { } shut) _openedLocks.Add(shut);
            if (card.GetComponent<Button>() is { } button) button.Interactable = false;
            ShowOpened(card);
            // the keys go in order, so the first ones were spent on these
            if (keyPanelC?.Child(keyHelper)?.GetComponent<Image>() is { } key) key.Color = key.Color with { A = 0f };
            keyHelper++;
        }
    }

    public static string LockPaidKey(int lockIndex) => PrefKeys.KeyChestLockPaidPrefix + lockIndex.ToString(CultureInfo.InvariantCulture);

    private bool LockPaid(int lockIndex) => Prefs.HasKey(LockPaidKey(lockIndex));

    /// <summary>The amounts stored when this chest was first shown, or null when there are none that fit its locks.</summary>
    private List<int>? StoredAmounts()
    {
        var parts = Prefs.GetString(PrefKeys.KeyChestLocks).Split(',');
        var amounts = new List<int>();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var a)) return null;
            amounts.Add(a);
        }
        return amounts.Count == list.Count ? amounts : null;
    }

    public void KeyChestClose() => Chest?.SetActive(false);

    public void ChestAnimationAndOpen(SceneObject Lock)
    {
        // a lock opens once, and three keys open at most three
        if (keyHelper > 2)
        {
            if (!_openedLocks.Contains(Lock)) ShowHint(NoKeyHint);
            return;
        }
        if (!_openedLocks.Add(Lock)) return;
        StartRoutine(ChestAnimationAndOpenWait(Lock));
    }

    /// <summary>A press on COLLECT while it is still shut says why instead of doing nothing.</summary>
    public void CollectPressed()
    {
        if (closeButton is { Interactable: false }) ShowHint(LocksFirstHint);
    }

    public void ShowHint(string text) => hintBubble?.Show(text);

    private IEnumerator ChestAnimationAndOpenWait(SceneObject Lock)
    {
        var holder = Lock.Parent!;
        var card = holder.Parent!;
        holder.GetComponent<Animator>()?.SetBool("CloseAnim", true);
        int k = keyHelper;
        var key = keyPanelC?.Child(k);
        float d = key != null ? Vector3.Distance(key.Position, Lock.Position) * 0.125f : 0.3f;
        // the distance is in canvas units here: keep the flight between a quick hop and a second
        d = Math.Clamp(d / 100f, 0.25f, 1f);

        var reward = card.Child(1);
        var amountLabel = reward?.Child(0)?.GetComponent<TextLabel>();
        int amount = int.TryParse(amountLabel?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var a) ? a : 0;
        int index = ParentList?.Children is { } cards ? IndexOf(cards, card) : -1;
        // the lock's gems and its mark land together; the last lock also spends the three keys in that write
        bool last = k == 2;
        Prefs.WriteAll(batch =>
        {
            batch.SetInt(PrefKeys.DiamondsBar, batch.GetInt(PrefKeys.DiamondsBar) + amount);
            if (index >= 0) batch.SetInt(LockPaidKey(index), 1);
            if (last) batch.SetInt(PrefKeys.Keys3, 0);
        });

        if (card.GetComponent<Button>() is { } pressed) pressed.Interactable = false;
        if (last)
        {
            foreach (var other in ParentList?.Children ?? Array.Empty<SceneObject>())
                if (other.GetComponent<Button>() is { } b) b.Interactable = false;
        }
        keyHelper = k + 1;
        if (key != null)
        {
            key.TweenPosition(Lock.Position, d);
            key.TweenRotation(new Vector3(0, 0, 59), d);
            key.TweenScale(new Vector3(0.58f, 0.58f, 0.58f), d);
        }
        yield return Wait.Seconds(d + 0.3f);

        key?.GetComponent<Image>()?.TweenAlpha(0f, 0.3f);
        if (last && SceneObject.Find("CloseChest")?.GetComponent<Button>() is { } close) close.Interactable = true;
        if (holder.GetComponent<Image>() is { } holderImage) holderImage.Sprite = Resources.Load<Sprite>("open");
        yield return Wait.Seconds(0.2f);

        ShowOpened(card);
        RandomMove();
        yield return Wait.Seconds(0.2f);

        var gems = reward?.Child(1)?.Children ?? (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();
        for (int i = 0; i < gems.Count; i++)
        {
            if (gems[i].GetComponent<Image>() is { } img) img.Enabled = true;
            if (i < RandArr.Length) gems[i].TweenLocalPosition(RandArr[i], 0.3f);
        }
        yield return Wait.Seconds(0.5f);

        foreach (var gem in gems)
        {
            gem.GetComponent<ParticleSystem>()?.Play();
            gem.TweenScale(0.5f, 0.7f);
            gem.TweenPosition(gemsTarget.Position, 0.7f);
            yield return Wait.Seconds(0.1f);
        }
        GemDisplay.Show(Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    /// <summary>A lock card as it stays once open: the lock gone, the reward panel and its amount shown.</summary>
    private static void ShowOpened(SceneObject card)
    {
        var holder = card.Child(0);
        if (holder?.GetComponent<Image>() is { } h) h.Enabled = false;
        if (holder?.Child(0)?.GetComponent<Image>() is { } inner) inner.Enabled = false;
        var reward = card.Child(1);
        if (reward?.GetComponent<Image>() is { } panel) panel.Enabled = true;
        if (reward?.Child(0) is { } label) label.SetActive(true);
    }

    private static int IndexOf(IReadOnlyList<SceneObject> cards, SceneObject card)
    {
        for (int i = 0; i < cards.Count; i++)
            if (cards[i] == card) return i;
        return -1;
    }

    public void RandomMove()
    {
        RandArr = new[]
        {
            new Vector3(Random.Range(-75f, -37f), -4.3f, 0),
            new Vector3(Random.Range(-62f, -22f), Random.Range(-53f, -27f), 0),
            new Vector3(Random.Range(27f, 57f), -4.3f, 0),
            new Vector3(Random.Range(17f, 45f), Random.Range(-53f, -25f), 0),
            new Vector3(Random.Range(-26f, -5f), Random.Range(-73f, -25f), 0),
            new Vector3(Random.Range(5f, 11f), Random.Range(-64f, -39f), 0),
        };
    }
}
