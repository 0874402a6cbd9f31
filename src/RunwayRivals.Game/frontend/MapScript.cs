/*
 * Rebuilds the city map from the trophy count in Prefs and handles the map's taps. Start walks the
 * checkpoints in ascending order and repeats the effects of those already reached, so an effect
 * added there must bear being run again on a later visit; bonuses manage this through stage keys.
 * FirstCheck carries the first-time tour: Start moves it from 1 to 2, MainMenu.TaskPanelOpen to 3,
 * and checkpoints 3 and 4 to 4 and 5. PopUp and FixedUpdate share Popup1 and flag to open a pin's
 * popup and close it on a later press.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The city map: redraws the trophy road for the current trophy count on the hub's first frame,
/// pays the road's one-time bonuses, re-asserts the avatar and city levels and drives the
/// first-time pointers. Also opens and closes the map and the pins' popups.
/// </summary>
public sealed class MapScript : Behaviour
{
    /// <summary>Trophies needed for each of the 17 checkpoints, in order.</summary>
    public static readonly int[] CheckpointTrophies = { 1, 2, 3, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 25, 28, 30, 32 };

    public SceneObject Map = null!;
    public SceneObject? ticketText;
    public SceneObject? diamondText;
    /// <summary>
    /// The pin last pressed, not its popup, which is the pin's child 1. It stays set after closing
    /// so FixedUpdate can enable the button again.
    /// </summary>
    public SceneObject? Popup1;
    public bool flag;
    public SceneObject FrontBar = null!;
    public SceneObject BarFillCheckers = null!;
    public SceneObject London = null!;
    public SceneObject Brazil = null!;
    public SceneObject Italy = null!;
    public SceneObject NewYork = null!;
    public SceneObject? dailySpin;
    public SceneObject? Indication;
    public SceneObject? taskInd;
    public SceneObject? eventInd;
    public SceneObject? decorInd;
    /// <summary>The hub map button's picture, which turns to the newest open city's flag.</summary>
    public Image countryImage = null!;
    /// <summary>
    /// One resting place for the bar per checkpoint, in CheckpointTrophies order; a shorter list
    /// leaves the bar where its last entry put it.
    /// </summary>
    public List<Vector3> BarPos = new();
    public AudioSource? buttonSound;

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.FirstCheck) == 1)
        {
            Indication?.SetActive(true);
            Indication?.Child(0)?.SetActive(true);
            Prefs.SetInt(PrefKeys.FirstCheck, 2);
        }

        int trophies = Prefs.GetInt(PrefKeys.Trophies);
        for (int k = 1; k <= CheckpointTrophies.Length; k++)
        {
            // Five trophies meet the thresholds 1, 2, 3 and 4 but not 6, so checkpoints 1 to 4 run
            // and the bar ends at BarPos[3].
            if (trophies < CheckpointTrophies[k - 1]) continue;
            MarkReached(k);
            CheckpointActions(k);
        }
        RefreshBalances();
    }

    /// <summary>The map's own balance labels follow the store (the bonuses above may have changed it).</summary>
    private void RefreshBalances()
    {
        if (ticketText?.GetComponent<TextLabel>() is { } t) t.Text = MainMenu.Num(Prefs.GetInt(PrefKeys.TicketBar));
        if (diamondText?.GetComponent<TextLabel>() is { } d) d.Text = MainMenu.Num(Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    private void MarkReached(int k)
    {
        var mark = BarFillCheckers.Child(k)?.Child(0);
        if (mark?.GetComponent<Image>() is { } img) img.Enabled = true;
        if (mark?.Child(0)?.GetComponent<TextLabel>() is { } number) number.Enabled = false;
        if (k - 1 < BarPos.Count) FrontBar.LocalPosition = BarPos[k - 1];
    }

    private void CheckpointActions(int k)
    {
        switch (k)
        {
            case 1:
                if (dailySpin?.GetComponent<Image>() is { } spin) spin.Color = Color.White;
                if (dailySpin?.Child(0)?.GetComponent<Image>() is { } spinLock) spinLock.Enabled = false;
                break;
            case 2: OpenCity(London, "London"); break;
            case 3:
                OpenPin("EventBg");
                // A profile at step 3 with 4 or more trophies passes through here and checkpoint 4
                // in one Start, so both pointers are shown and FirstCheck ends at 5.
                if (Prefs.GetInt(PrefKeys.FirstCheck) == 3)
                {
                    eventInd?.SetActive(true);
                    Prefs.SetInt(PrefKeys.FirstCheck, 4);
                }
                break;
            case 4:
                OpenPin("DecorBg");
                if (Prefs.GetInt(PrefKeys.FirstCheck) == 4)
                {
                    decorInd?.SetActive(true);
                    Prefs.SetInt(PrefKeys.FirstCheck, 5);
                }
                break;
            case 7: OpenCity(Brazil, "Brazil"); break;
            case 9: Prefs.SetInt(PrefKeys.Avatar, 2); break;
            case 11: Prefs.SetInt(PrefKeys.Avatar, 3); break;
            case 12:
                Prefs.SetInt(PrefKeys.Country, 3);
                OpenCity(Italy, "Italy");
                break;
            case 13:
                PayOnce(PrefKeys.Diamonds, 2, PrefKeys.DiamondsBar, 1000);
                break;
            case 14: Prefs.SetInt(PrefKeys.Avatar, 4); break;
            case 15:
                PayOnce(PrefKeys.Ticket, 2, PrefKeys.TicketBar, 2);
                break;
            case 16: Prefs.SetInt(PrefKeys.Avatar, 5); break;
            case 17:
                // Stage 3 is what checkpoint 15 leaves behind, so a Start at 32 trophies with
                // Ticket still at 2 pays 2 and then 4 tickets, ending at stage 4.
                PayOnce(PrefKeys.Ticket, 3, PrefKeys.TicketBar, 4);
                Prefs.SetInt(PrefKeys.Country, 4);
                OpenCity(NewYork, "NewYork");
                break;
        }
    }

    /// <summary>
    /// Pays a one-time bonus while the stage key still says it is due, and moves the stage on in the
    /// same transaction, so a crash between the two can neither pay twice nor lose the payment.
    /// </summary>
    private void PayOnce(string stageKey, int dueStage, string balanceKey, int amount) =>
        Prefs.WriteAll(batch =>
        {
            // For the gems at checkpoint 13, stage 2 pays 1000 and becomes 3; the next Start reads
            // 3 and leaves without paying.
            if (batch.GetInt(stageKey) != dueStage) return;
            batch.SetInt(balanceKey, batch.GetInt(balanceKey) + amount);
            batch.SetInt(stageKey, dueStage + 1);
        });

    private void OpenCity(SceneObject city, string name)
    {
        var face = city.Child(0);
        if (face?.GetComponent<Image>() is { } img) img.Color = Color.White;
        if (face?.GetComponent<GrayscaleEffect>() is { } grey) grey.Enabled = false;
        if (city.Child(2)?.GetComponent<Image>() is { } cityLock) cityLock.Enabled = false;
        // Each opened city overwrites this picture, so the ascending walk in Start leaves the
        // furthest one showing.
        countryImage.Sprite = Resources.Load<Sprite>("Countries/" + name);
        if (city.Child(3)?.GetComponent<Image>() is { } picture)
            picture.Sprite = Resources.Load<Sprite>("MapImages/" + name);
    }

    private static void OpenPin(string name)
    {
        // Pins are found by scene name, and a missing one is skipped; their lock is child 1, where
        // a city's is child 2.
        var pin = SceneObject.Find(name);
        if (pin == null) return;
        if (pin.GetComponent<Image>() is { } own) own.Color = Color.White;
        if (pin.Child(0)?.GetComponent<Image>() is { } icon) icon.Color = Color.White;
        if (pin.Child(1)?.GetComponent<Image>() is { } pinLock) pinLock.Enabled = false;
    }

    public void MapOpen()
    {
        Map.SetActive(true);
        RefreshBalances();
        if (Indication is { ActiveSelf: true })
        {
            Indication.Child(0)?.SetActive(false);
            Indication.SetActive(false);
        }
        // Country picks the scroll position, from 0 up to 0.99 for values 0 to 4; any other value
        // yields null and keeps the view where it was.
        float? to = Prefs.GetInt(PrefKeys.Country) switch
        {
            0 => 0f,
            1 => 0.21f,
            2 => 0.472f,
            3 => 0.73f,
            4 => 0.99f,
            _ => null,
        };
        if (to is float n && Map.Child(0, 0)?.GetComponent<ScrollView>() is { } scroll) scroll.VerticalNormalizedPosition = n;
    }

    public void MapClose()
    {
        Map.SetActive(false);
        // Repeats on each close until the task panel is opened and moves FirstCheck to 3.
        if (Prefs.GetInt(PrefKeys.FirstCheck) == 2) taskInd?.SetActive(true);
    }

    /// <summary>Bound to every pin: opens the pressed pin's popup, or closes the open one.</summary>
    public void PopUp()
    {
        Popup1 = EventSystem.CurrentSelected;
        if (Popup1 == null) return;
        if (flag)
        {
            Popup1.Child(1)?.TweenScale(0f, 0.2f).SetEase(Ease.InQuart);
            flag = false;
            return;
        }
        buttonSound?.Play();
        // The target matches CityPinPopup's default openScale, which it uses to choose the side of
        // the pin before the popup grows; change the two together.
        Popup1.Child(1)?.TweenScale(1.17f, 0.2f).SetEase(Ease.OutBack);
        flag = true;
    }

    protected override void FixedUpdate()
    {
        if (Popup1 == null || Popup1.IsDestroyed) return;
        var button = Popup1.GetComponent<Button>();
        if (Input.AnyKeyDown)
        {
            if (!flag) return;
            // Without this the closing press could reach the pin's own button and open the popup
            // again; a later step with no key going down restores it.
            if (button != null) button.Enabled = false;
            Popup1.Child(1)?.TweenScale(0f, 0.2f).SetEase(Ease.Linear);
            flag = false;
            return;
        }
        if (button != null) button.Enabled = true;
    }
}
