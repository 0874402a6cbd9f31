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
    private bool ConfirmPaidSlot(int priceIndex, bool complete) => WriteTogether(w =>
    {
        w.SetInt(PriceIndexKey, priceIndex);
        if (complete) w.SetInt(CompleteKey, 1);
        w.DeleteKey(PaidSlotKey);
    });

    private bool MarkCleaned() => WriteTogether(w =>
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

    private bool WriteTogether(Action<PrefBatch> writes)
    {
        if (Prefs.WriteAll(writes)) return true;
        Log.Warn($"decoration: {Room} could not be saved; nothing was taken");
        return false;
    }
}
