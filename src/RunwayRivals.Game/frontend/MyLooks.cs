using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// "My looks" in the profile: the last submitted looks as small models with their theme, both scores
/// and the result, newest first; one opens full size on a tap. The looks are read when the gallery opens.
/// </summary>
public sealed class MyLooks : Behaviour
{
    /// <summary>Backdrop of the gallery; child 0 its body.</summary>
    public SceneObject screen = null!;
    /// <summary>Where the cells go (the list's content).</summary>
    public SceneObject content = null!;
    public SceneObject emptyNote = null!;
    /// <summary>Backdrop of the full-size look; child 0 its body.</summary>
    public SceneObject fullScreen = null!;

    /// <summary>Builds look n's cell under the content: (content, look, index) → the cell.</summary>
    public Func<SceneObject, SavedLook, int, SceneObject> buildCell = null!;
    /// <summary>Dresses the full-size view for a look.</summary>
    public Action<SavedLook> showFull = null!;

    public IReadOnlyList<SavedLook> Shown { get; private set; } = [];

    public void Open()
    {
        foreach (var old in content.Children.ToArray()) SceneObject.Destroy(old);
        Shown = LookBook.For(Context).Latest();
        for (int i = 0; i < Shown.Count; i++) buildCell(content, Shown[i], i);
        emptyNote.SetActive(Shown.Count == 0);
        if (screen.GetComponent<Image>() is { } dim) dim.Enabled = true;
        screen.SetActive(true);
        screen.Child(0)?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Close()
    {
        screen.Child(0)?.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        Invoke(() => screen.SetActive(false), 0.3f);
    }

    public void OpenLook(int index)
    {
        if ((uint)index >= (uint)Shown.Count) return;
        showFull(Shown[index]);
        fullScreen.SetActive(true);
        fullScreen.Child(0)?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void CloseLook()
    {
        fullScreen.Child(0)?.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        Invoke(() => fullScreen.SetActive(false), 0.3f);
    }

    public static string Scores(SavedLook look) =>
        string.Create(CultureInfo.InvariantCulture, $"{look.PlayerScore} : {look.OpponentScore}");

    public static string Result(SavedLook look) => look.Won ? "WIN" : "LOSS";
}
