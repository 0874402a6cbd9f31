using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Meta;

/// <summary>
/// One room of decoration mode: paid cleaning, then its slots bought in order, each styled with one
/// of its variants. The room is known by its object's name, which every key of the room is built on.
/// </summary>
public sealed partial class DecorModeSaving : Behaviour
{
    public const string NotEnoughTickets = "not enough tickets";
    public const string NotEnoughDiamonds = "not enough diamonds";

    /// <summary>The room's slots in buying order; each slot's children are its variants, each variant's child 0 its picture.</summary>
    public SceneObject[] itemsArray = [];
    public int[] Prices = [];

    /// <summary>Currency of each slot: 1 tickets, anything else gems; also the icon's index under the price button.</summary>
    public int[] indexes = [];
    public int cleaningPrcie;

    public SceneObject ObjDirty = null!;
    public SceneObject ObjBroom = null!;
    public SceneObject ObjItemDecor = null!;

    /// <summary>The marker's icon: [0] before cleaning, [1] after.</summary>
    public Sprite?[] cleanAndSetting = new Sprite?[2];

    public SceneObject priceButton = null!;
    public SceneObject OptionBox = null!;
    public SceneObject[] itemsOfOptionBox = [];
    public SceneObject[] icons = [];
    public SceneObject itemsAll = null!;
    public TextLabel diamond = null!;
    public TextLabel ticket = null!;
    public SceneObject particles = null!;
    public SceneObject completeParticles = null!;
    public SceneObject completeRoom = null!;
    public SceneObject decorAnim = null!;
    public AudioSource? audioSource;

    /// <summary>The slot being bought or re-styled.</summary>
    public int temp;

    /// <summary>Set once the cleaning's end has been handled.</summary>
    public bool animOff;

    private string Room => SceneObject.Name;
    private string CleaningKey => PrefKeys.CleaningPrefix + Room;
    private string PriceIndexKey => PrefKeys.PriceIndexPrefix + Room;
    private string CompleteKey => PrefKeys.DecorationCompletePrefix + Room;
    private string DecorationKey => PrefKeys.DecorationPrefix + Room;

    // a payment is marked in the same transaction that takes it, so closing the game before the
    // player confirms cannot lose it: the next start finishes what was paid for
    private string PaidSlotKey => PrefKeys.PaidSlotPrefix + Room;
    private string PaidCleaningKey => PrefKeys.PaidCleaningPrefix + Room;

    private bool Cleaned => Prefs.GetInt(CleaningKey) == 1;

    protected override void Start()
    {
        FinishPaidCleaning();
        temp = Prefs.GetInt(PriceIndexKey);
        if (Cleaned)
        {
            ObjDirty.SetActive(false);
            for (int i = 0; i < temp && i < itemsArray.Length; i++) ShowChosenVariant(itemsArray[i]);
            if (temp < Prices.Length) MarkerTo(temp);
        }
        RefreshBalances();
        cleanButtonChange();
        ObjItemDecor.SetActive(Prefs.GetInt(CompleteKey) != 1);
        if (Cleaned) animOff = true;
        ReopenPaidSlot();
    }

    protected override void Update()
    {
        if (animOff) return;
        var broom = ObjBroom.GetComponent<Animator>();
        if (broom is not { Enabled: true } || !ObjBroom.ActiveInHierarchy) return;
        if (broom.GetCurrentAnimatorStateInfo(0).NormalizedTime <= 1f) return;
        animOff = true;
        ObjDirty.GetComponent<CanvasGroup>()?.TweenAlpha(0f, 0.5f);
        MarkCleaned();
        StartRoutine(PriceDedcution());
    }

    // ---- the marker and the pay button ----------------------------------------------------------
    public void CleanAndDecor()
    {
        temp = Prefs.GetInt(PriceIndexKey);
        priceButton.SetActive(true);
        priceButtonChange();
        SetSlotButtons(false);
    }

    public void PriceButtonFunc()
    {
        // a payment still waiting for its confirmation, or a cleaning under way, is not paid twice
        if (Prefs.HasKey(PaidSlotKey) || Prefs.HasKey(PaidCleaningKey)) return;
        if (!Cleaned)
        {
            if (Prefs.GetInt(PrefKeys.TicketBar) < cleaningPrcie) { Log.Log(NotEnoughTickets); return; }
            if (!Pay(PrefKeys.TicketBar, cleaningPrcie, PaidCleaningKey, 1)) return;
            RefreshBalances();
            ObjBroom.SetActive(true);
            if (ObjBroom.GetComponent<Animator>() is { } animator) animator.Enabled = true;
            ObjItemDecor.SetActive(false);
            return;
        }
        if (temp >= Prices.Length || Prefs.GetInt(CompleteKey) == 1) return;
        bool tickets = indexes[temp] == 1;
        string balance = tickets ? PrefKeys.TicketBar : PrefKeys.DiamondsBar;
        if (Prefs.GetInt(balance) < Prices[temp]) { Log.Log(tickets ? NotEnoughTickets : NotEnoughDiamonds); return; }
        if (!Pay(balance, Prices[temp], PaidSlotKey, temp)) return;
        RefreshBalances();
        BuyingEffects();
    }

    private void priceButtonChange()
    {
        var holder = priceButton.Child(1);
        holder?.Child(0)?.SetActive(false);
        holder?.Child(1)?.SetActive(false);
        var price = priceButton.Child(0)?.GetComponent<TextLabel>();
        if (Cleaned && temp < Prices.Length)
        {
            if (price != null) price.Text = Frontend.MainMenu.Num(Prices[temp]);
            holder?.Child(indexes[temp] == 1 ? 1 : 0)?.SetActive(true);
        }
        else if (!Cleaned)
        {
            if (price != null) price.Text = Frontend.MainMenu.Num(cleaningPrcie);
            holder?.Child(1)?.SetActive(true);
        }
    }

    private void cleanButtonChange()
    {
        if (ObjItemDecor.Child(0)?.GetComponent<Image>() is not { } icon) return;
        icon.Sprite = cleanAndSetting[Cleaned ? 1 : 0];
        icon.SetNativeSize();
    }

    private void BuyingEffects()
    {
        ObjItemDecor.SetActive(false);
        audioSource?.Play();
        if (itemsArray[temp].Child(0) is { } first)
        {
            first.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f);
            particles.Position = first.Position;
        }
        particles.GetComponent<ParticleSystem>()?.Play();
        OptionBoxOpen();
    }

    private IEnumerator PriceDedcution()
    {
        yield return Wait.Seconds(0.5f);
        cleanButtonChange();
        priceButton.SetActive(false);
        SetSlotButtons(true);
        if (temp < Prices.Length)
        {
            MarkerTo(temp);
            ObjItemDecor.SetActive(true);
        }
    }

    // ---- helpers ----------------------------------------------------------------------------------
    private void MarkerTo(int slot)
    {
        if (itemsArray[slot].Child(0) is { } first) ObjItemDecor.Position = first.Position;
    }

    private void ShowChosenVariant(SceneObject slot)
    {
        for (int v = 0; v < 3; v++)
        {
            if (slot.Child(v) is not { } variant) continue;
            variant.LocalScale = System.Numerics.Vector3.One;
            variant.SetActive(false);
        }
        if (slot.Child(Prefs.GetInt(slot.Name)) is { } chosen)
        {
            chosen.LocalScale = System.Numerics.Vector3.One;
            chosen.SetActive(true);
        }
    }

    private void SetSlotButtons(bool enabled)
    {
        foreach (var b in itemsAll.GetComponentsInChildren<Button>(includeInactive: true)) b.Enabled = enabled;
    }

    private void RefreshBalances()
    {
        ticket.Text = Frontend.MainMenu.Num(Prefs.GetInt(PrefKeys.TicketBar));
        diamond.Text = Frontend.MainMenu.Num(Prefs.GetInt(PrefKeys.DiamondsBar));
    }
}
