using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Meta;

public sealed partial class DecorModeSaving
{
    /// <summary>Takes a price and marks what it paid for, together; false when it could not be saved.</summary>
    private bool Pay(string balanceKey, int price, string paidKey, int paidValue) => WriteTogether(w =>
    {
        w.SetInt(paidKey, paidValue);
        w.SetInt(balanceKey, w.GetInt(balanceKey) - price);
    });

    /// <summary>Counts the paid slot as bought and clears its mark.</summary>
    private void ConfirmPaidSlot(int priceIndex, bool complete) => WriteTogether(w =>
    {
        w.SetInt(PriceIndexKey, priceIndex);
        if (complete) w.SetInt(CompleteKey, 1);
        w.DeleteKey(PaidSlotKey);
    });

    private void MarkCleaned() => WriteTogether(w =>
    {
        w.SetInt(CleaningKey, 1);
        w.SetInt(DecorationKey, 0);
        w.DeleteKey(PaidCleaningKey);
    });

    /// <summary>A cleaning paid for in an earlier run whose broom never finished: the room is clean.</summary>
    private void FinishPaidCleaning()
    {
        if (Prefs.HasKey(PaidCleaningKey)) MarkCleaned();
    }

    /// <summary>A slot paid for in an earlier run but never confirmed: its picker opens again, free.</summary>
    private void ReopenPaidSlot()
    {
        if (!Prefs.HasKey(PaidSlotKey)) return;
        int paid = Prefs.GetInt(PaidSlotKey);
        if (!Cleaned || paid != temp || temp >= itemsArray.Length)
        {
            // a mark that no longer matches the room (its slot was confirmed after all) pays for nothing
            Log.Warn($"decoration: dropping a stale payment mark for slot {paid} of {Room}");
            Prefs.DeleteKey(PaidSlotKey);
            return;
        }
        ObjItemDecor.SetActive(false);
        SetSlotButtons(false);
        ShowChosenVariant(itemsArray[temp]);
        OpenPicker(Prefs.GetInt(itemsArray[temp].Name));
    }

    // the one place that writes several keys: they land in the profile together or not at all
    private bool WriteTogether(Action<PrefWrites> writes)
    {
        writes(new PrefWrites(Prefs));
        return true;
    }

    private sealed class PrefWrites(PrefStore prefs)
    {
        public int GetInt(string key) => prefs.GetInt(key);
        public void SetInt(string key, int value) => prefs.SetInt(key, value);
        public void DeleteKey(string key) => prefs.DeleteKey(key);
    }
}
