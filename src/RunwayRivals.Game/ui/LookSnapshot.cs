using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// "Save look": a framed picture of the player's model in the preview, or of both models with their
/// names and scores on the judging stage, kept in the data folder's screenshots/; the player is told where.
/// </summary>
public sealed class LookSnapshot : Behaviour
{
    // reference pixels, top-left origin: the model standing in the preview; the stage from the names to the boards
    public static readonly RectF PreviewArea = new(200, 20, 610, 1160);
    public static readonly RectF StageArea = new(20, 60, 1040, 1830);

    /// <summary>Controls over the models, left out of the picture.</summary>
    public List<SceneObject> hideWhileTaken = new();

    /// <summary>Where the last picture went, or null.</summary>
    public string? LastSaved { get; private set; }

    public void SavePreview() =>
        Take(PreviewArea, [$"{PlayerName()}'s look", Stamp()]);

    public void SaveStage()
    {
        string mine = Score("Score1Text"), theirs = Score("Score2Text");
        int.TryParse(mine, NumberStyles.Integer, CultureInfo.InvariantCulture, out var a);
        int.TryParse(theirs, NumberStyles.Integer, CultureInfo.InvariantCulture, out var b);
        var result = a > b ? "A win!" : a < b ? "So close!" : "A tie!";
        Take(StageArea, [$"{PlayerName()} {mine}  vs  {Prefs.GetString(PrefKeys.Char2Name)} {theirs}", $"{result}  {Stamp()}"]);
    }

    private string PlayerName()
    {
        var name = Prefs.GetString(PrefKeys.SaveName);
        return name.Length > 0 ? name : Prefs.GetString(PrefKeys.Char1Name);
    }

    private static string Score(string board) => SceneObject.Find(board)?.GetComponent<TextMesh>()?.Text ?? "0";

    private string Stamp() => Context.LocalNow.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);

    private void Take(RectF area, string[] lines)
    {
        if (Context.Platform.Window.LookSaver is not { } save)
        {
            Context.Log.Warn("save look: this host draws no pictures");
            return;
        }
        var hidden = hideWhileTaken.Where(o => o is { IsDestroyed: false, ActiveSelf: true }).ToList();
        foreach (var o in hidden) o.SetActive(false);
        try
        {
            LastSaved = WindowPicture.Write(Context, "Look", path => save(path, new LookPicture(area, lines)), "Your look");
        }
        finally
        {
            foreach (var o in hidden) o.SetActive(true);
        }
    }
}
