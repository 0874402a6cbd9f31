using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Gives an image its picture once a worker has drawn it, so the first frame of a screen never
/// waits on art. Until then the image shows its colour.
/// </summary>
public sealed class LateSprite : Behaviour
{
    public string path = "";
    public Color readyColor = Color.White;
    private Task<Sprite?>? _loading;

    protected override void Awake()
    {
        var res = Resources;
        var p = path;
        _loading = Task.Run(() => res.Load<Sprite>(p));
    }

    protected override void Update()
    {
        if (_loading is not { IsCompleted: true } done) return;
        var image = GetComponent<Image>();
        // the image keeps its colour; a missing path was logged by Resources already
        if (done.Exception is { } failed) Log.Warn($"picture {path} could not be drawn: {failed.GetBaseException()}");
        if (image != null && done.IsCompletedSuccessfully && done.Result != null)
        {
            image.Sprite = done.Result;
            image.Color = readyColor;
        }
        SceneObject.Destroy(this);
    }

    /// <summary>Loads the picture later on a worker, or now when <paramref name="defer"/> is off.</summary>
    public static void Attach(Image image, string path, bool defer)
    {
        if (!defer)
        {
            image.Sprite = image.Context.Resources.Load<Sprite>(path);
            image.Color = Color.White;
            return;
        }
        image.SceneObject.AddComponent(new LateSprite { path = path });
    }
}
