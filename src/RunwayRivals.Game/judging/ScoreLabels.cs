using System.Globalization;
using System.Numerics;
using RunwayRivals.Art.Pictures;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>
/// Beside each part as it counts, a small plate with what it added to the board ("Hair +12"), so the
/// player sees where her score came from. Each plate rises a little and fades.
/// </summary>
public sealed class ScoreLabels : Behaviour
{
    public const float Life = 1.3f, Rise = 0.55f, TextSize = 0.42f;

    // a little below her shoulders, in model units above her pivot
    private const float ChestAbovePivot = (ModelFrame.PivotY - ModelFrame.ShoulderY - 40f) / ModelFrame.PixelsPerUnit;

    public Sprite? playerPlate, opponentPlate;
    public string sortingLayer = "Default";
    public int sortingOrder = 90;

    private readonly List<(SceneObject Label, TextMesh Text, SpriteRenderer Plate, Vector3 From, float Age)> _shown = new();
    private readonly Stack<(SceneObject, TextMesh, SpriteRenderer)> _spare = new();

    public static string Caption(PartScore score) => score.Part + " +" + score.Points.ToString(CultureInfo.InvariantCulture);

    public void Show(PartScore score)
    {
        var (label, text, plate) = _spare.Count > 0 ? _spare.Pop() : Make();
        label.SetActive(true);
        text.Text = Caption(score);
        bool player = score.Board == "Score1";
        plate.Sprite = player ? playerPlate : opponentPlate;
        if (plate.Sprite is { } s)
        {
            var size = s.WorldSize;
            float width = 0.35f + text.Text.Length * TextSize * 0.55f;
            plate.SceneObject.LocalScale = new Vector3(width / size.X, TextSize * 1.55f / size.Y, 1f);
        }
        // shoes are too small to carry a plate: it stands just above them, and rises away
        var at = (score.Part == "Shoes" ? TopCentre(score.Worn, plate) : VisibleCentre(score.Worn))
            ?? SceneObject.Find(score.Board)?.Position ?? Vector3.Zero;
        // never over her face: a head part's label sits on her upper chest
        if (SceneObject.Find(player ? "Character" : "Character2") is { } model)
        {
            float chest = model.Position.Y + ChestAbovePivot * model.LossyScale.Y;
            if (at.Y > chest) at = at with { X = model.Position.X, Y = chest };
        }
        _shown.Add((label, text, plate, at, 0f));
        Place(_shown[^1]);
    }

    protected override void Update()
    {
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var s = _shown[i];
            s.Age += Time.DeltaTime;
            if (s.Age >= Life)
            {
                s.Label.SetActive(false);
                _spare.Push((s.Label, s.Text, s.Plate));
                _shown.RemoveAt(i);
                continue;
            }
            _shown[i] = s;
            Place(s);
        }
    }

    private static void Place((SceneObject Label, TextMesh Text, SpriteRenderer Plate, Vector3 From, float Age) s)
    {
        float t = s.Age / Life;
        s.Label.Position = s.From + new Vector3(0, Rise * MathF.Sqrt(t), 0);
        // fully there for the first half, then gone by the end
        float alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        s.Text.Color = s.Text.Color.WithAlpha(alpha);
        s.Plate.Color = s.Plate.Color.WithAlpha(alpha);
    }

    private (SceneObject, TextMesh, SpriteRenderer) Make()
    {
        var label = new SceneObject("ScoreLabel", SceneObject);
        var text = label.AddComponent(new TextMesh { CharacterSize = TextSize, Color = Color.White, SortingLayer = sortingLayer, SortingOrder = sortingOrder + 1 });
        var plate = new SceneObject("ScoreLabelPlate", label).AddComponent(new SpriteRenderer { SortingLayer = sortingLayer, SortingOrder = sortingOrder });
        return (label, text, plate);
    }

    /// <summary>Where a plate's centre goes for its bottom edge to rest on the top of what a layer shows.</summary>
    private static Vector3? TopCentre(SceneObject? worn, SpriteRenderer plate)
    {
        if (VisibleCentre(worn) is not { } centre || worn!.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite }) return VisibleCentre(worn);
        float halfWorn = sprite.WorldSize.Y * MathF.Abs(worn.LossyScale.Y) / 2f;
        float halfPlate = plate.Sprite is { } p ? p.WorldSize.Y * MathF.Abs(plate.SceneObject.LossyScale.Y) / 2f : TextSize;
        return centre with { Y = centre.Y + halfWorn + halfPlate };
    }

    /// <summary>The middle of what a layer shows, in world units (its picture is cropped around the model's pivot).</summary>
    private static Vector3? VisibleCentre(SceneObject? worn)
    {
        if (worn == null) return null;
        if (worn.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite }) return worn.Position;
        var size = sprite.WorldSize;
        var scale = worn.LossyScale;
        return worn.Position + new Vector3((0.5f - sprite.Pivot.X) * size.X * scale.X, (0.5f - sprite.Pivot.Y) * size.Y * scale.Y, 0);
    }
}
