/*
 * Draws or restores one daily task and lets its reward be claimed once a period. GenerateTask
 * either writes a new target, reward and zero counter to the profile or finds those already there,
 * then fills the row from the stored values. Claim marks the task as taken and raises a balance.
 * Both build their keys from the scene object's name, so TaskManager.Make sets that name before
 * calling GenerateTask.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Meta;

/// <summary>One row of the daily tasks: its target and reward for the period, its progress and its claim.</summary>
public sealed class TaskSystem : Behaviour
{
    public int[] randomNumbers = [];
    public int[] randomGems = [];
    public string descriptionText = "";
    public TextLabel Description = null!;
    public TextLabel GemsNo = null!;
    public TextLabel progressText = null!;
    public Image fillBar = null!;
    public int number;
    public float current, total;
    public SceneObject? redCircle;

    private string Key(string suffix) => SceneObject.Name + suffix;

    // the label sits on the claim button or inside it
    private Button? ClaimButton => progressText.SceneObject.GetComponentInParent<Button>();

    public void GenerateTask()
    {
        // TaskManager deletes this key when a period ends and sets it again only after making the
        // new rows, so each new row rolls here while later visits keep their stored task.
        if (!Prefs.HasKey(PrefKeys.FirstTime))
        {
            Prefs.DeleteKey(Key(PrefKeys.ClickedSuffix));
            // One index serves both arrays, so a target keeps its matching reward and randomGems
            // needs an entry for each one in randomNumbers.
            int k = Random.Range(0, randomNumbers.Length - 1);
            Prefs.SetInt(Key(PrefKeys.NumberSuffix), randomNumbers[k]);
            Prefs.SetInt(Key(PrefKeys.GemsSuffix), randomGems[k]);
            Prefs.SetInt(Key(PrefKeys.CurrentSuffix), 0);
        }
        number = Prefs.GetInt(Key(PrefKeys.NumberSuffix));
        total = number;
        current = Prefs.GetInt(Key(PrefKeys.CurrentSuffix));
        // A counter of 3 against a target of 12 fills 0.25; the check on total avoids dividing by
        // zero.
        fillBar.FillAmount = total > 0 ? Math.Clamp(current / total, 0f, 1f) : 0f;

        if (current >= total)
        {
            fillBar.FillAmount = 1f;
            bool claimed = Prefs.HasKey(Key(PrefKeys.ClickedSuffix));
            SetClaimable(!claimed);
            progressText.Text = claimed ? "Claimed" : "Claim";
            SetBadge(!claimed);
        }
        else
        {
            SetClaimable(false);
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total);
        }
        GemsNo.Text = Prefs.GetInt(Key(PrefKeys.GemsSuffix)).ToString(CultureInfo.InvariantCulture);
        Description.Text = descriptionText.Replace("{number}", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void ClaimReward(string key) => Claim(key, "GemsText");

    public void ClaimRewardT(string key) => Claim(key, "TicketText");

    private void Claim(string key, string balanceLabel)
    {
        // one claim a period, however fast the button is pressed
        if (Prefs.HasKey(Key(PrefKeys.ClickedSuffix))) return;
        if (!int.TryParse(GemsNo.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var reward))
            reward = Prefs.GetInt(Key(PrefKeys.GemsSuffix));
        // The claimed mark and the payout go into one WriteAll, and a false result returns before
        // the labels, button or badge change.
        bool saved = Prefs.WriteAll(p =>
        {
            p.SetInt(Key(PrefKeys.ClickedSuffix), 1);
            p.SetInt(key, p.GetInt(key) + reward);
        });
        if (!saved) return;
        if (SceneObject.Find(balanceLabel)?.GetComponent<TextLabel>() is { } label)
            label.Text = Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        SetClaimable(false);
        SetBadge(false);
        progressText.Text = "Claimed";
    }

    private void SetClaimable(bool on)
    {
        if (ClaimButton is { } b) b.Interactable = on;
    }

    private void SetBadge(bool on)
    {
        if (redCircle?.GetComponent<Image>() is { } image) image.Enabled = on;
    }
}
