/*
 * Runs the variant picker for the slot held in `temp` and closes a purchase once it is confirmed.
 * OpenPicker fills the option box from that slot's children, and SelectionOfItems shows the
 * pressed variant and saves its index under the slot's name at once. Confirm therefore saves only
 * the purchase: it advances the price index and clears the paid mark. `temp` must point at the
 * right slot before the picker opens.
 */
using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Meta;

public sealed partial class DecorModeSaving
{
    public void ItemsButtonAll(int slot)
    {
        // This moves `temp` off the buying position; CleanAndDecor reloads it from the saved price
        // index.
        temp = slot;
        OpenPicker(Prefs.GetInt(itemsArray[slot].Name));
    }

    /// <summary>Every option of the picker: the pressed option's place among its siblings is the variant.</summary>
    public void SelectionOfItems()
    {
        var pressed = EventSystem.CurrentSelected;
        if (pressed == null || temp >= itemsArray.Length) return;
        int k = pressed.SiblingIndex;
        var slot = itemsArray[temp];
        ResetOptions();
        for (int v = 0; v < itemsOfOptionBox.Length; v++) slot.Child(v)?.SetActive(false);
        if (slot.Child(k) is { } chosen)
        {
            chosen.SetActive(true);
            // a variant never shown yet still sits at the size it was hidden at
            if (chosen.LocalScale.X < 1f) chosen.LocalScale = System.Numerics.Vector3.One;
        }
        MarkSelected(pressed);
        Prefs.SetInt(slot.Name, k);
    }

    public void Confirm()
    {
        int bought = Prefs.GetInt(PriceIndexKey);
        // A slot below the saved index is only being restyled: with 3 bought and `temp` 1, the box
        // just closes.
        if (temp < bought)
        {
            OptionBox.SetActive(false);
            return;
        }
        // With 5 prices, `temp` 4 is the last slot: the index goes from 4 to 5 and the room is
        // marked complete.
        if (temp >= Prices.Length - 1)
        {
            // a confirmation that could not be saved leaves the picker up to try again
            if (!ConfirmPaidSlot(bought + 1, complete: true)) return;
            OptionBox.SetActive(false);
            // nothing is left to buy: the pay button would only take the last slot's price again
            priceButton.SetActive(false);
            StartRoutine(DecorAnim());
            return;
        }
        if (!ConfirmPaidSlot(temp + 1, complete: false)) return;
        // Moves on only after the save succeeded, because PriceDedcution places the marker at
        // `temp`.
        temp += 1;
        OptionBox.SetActive(false);
        StartRoutine(PriceDedcution());
    }

    private void OptionBoxOpen() => OpenPicker(0);

    private void OpenPicker(int selected)
    {
        OptionBox.SetActive(true);
        var slot = itemsArray[temp];
        for (int k = 0; k < icons.Length; k++)
        {
            var picture = slot.Child(k)?.Child(0)?.GetComponent<Image>();
            if (icons[k].GetComponent<Image>() is { } icon) icon.Sprite = picture?.Sprite;
        }
        ResetOptions();
        // An index outside the options leaves them all unmarked.
        if (selected >= 0 && selected < itemsOfOptionBox.Length) MarkSelected(itemsOfOptionBox[selected]);
    }

    private void ResetOptions()
    {
        foreach (var option in itemsOfOptionBox)
        {
            SetFrame(option, 0, true);
            SetFrame(option, 1, false);
            SetFrame(option, 3, false);
        }
    }

    private static void MarkSelected(SceneObject option)
    {
        SetFrame(option, 0, false);
        SetFrame(option, 1, true);
        SetFrame(option, 3, true);
    }

    private static void SetFrame(SceneObject option, int child, bool on)
    {
        if (option.Child(child)?.GetComponent<Image>() is { } image) image.Enabled = on;
    }

    private IEnumerator DecorAnim()
    {
        yield return Wait.Seconds(0.3f);
        decorAnim.SetActive(true);
        if (decorAnim.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        completeParticles.GetComponent<ParticleSystem>()?.Play();
        var flash = completeRoom.GetComponent<Image>();
        flash?.TweenAlpha(0.94f, 0.3f);
        yield return Wait.Seconds(2f);
        flash?.TweenAlpha(0f, 0.3f).OnComplete(() =>
        {
            if (decorAnim.GetComponent<Animator>() is { } a) a.Enabled = false;
            decorAnim.SetActive(false);
        });
        // The last purchase skips PriceDedcution, so the slot buttons are switched back on here,
        // as the flash starts to fade.
        SetSlotButtons(true);
    }
}
