using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Paints one makeup area of the model: while the pointer is held, the stroke painter collects the
/// tool's segment as a mask, the makeup canvas erases that segment and takes the chosen colour
/// through the mask. Also serves the area's colour buttons (locked colours open with a rewarded
/// video) and its remove button, and keeps the area's score and daily-task counter in step.
/// </summary>
public sealed class ScribbleImageController : Behaviour
{
    public const float ErasingBand = 0.92f;

    public RenderTexturePainter tempPainter = null!;
    public RenderTexturePainter? _painterCanvas;
    public SceneObject offset = null!;
    /// <summary>The makeup tool bar; its child 0, the lipstick, wears the chosen colour.</summary>
    public SceneObject? toolBar;
    public SceneObject? nameP;
    public Character2Saving char2saving = null!;

    /// <summary>The area's last strokes, for Ctrl+Z and the makeup bar's undo button.</summary>
    public StrokeHistory history = new();

    private Vector3 _strokeFrom;
    private bool _strokeMoved;
    private int _strokes;

    /// <summary>Some stroke since the area was last wiped is still on it (the gallery keeps its colour).</summary>
    public bool HasPaint => _strokes > 0;

    protected override void Start()
    {
        _painterCanvas = GetComponent<RenderTexturePainter>();
        if (_painterCanvas == null) return;
        _painterCanvas.paintType = PaintType.None;
        tempPainter.paintType = PaintType.Scribble;
        _painterCanvas.brushScale = tempPainter.brushScale * ErasingBand;
    }

    protected override void Update()
    {
        var canvas = _painterCanvas;
        if (canvas == null) return;
        if (Input.GetKeyDown(Key.Z) && (Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl))) UndoStroke();
        if (Input.GetMouseButtonDown(0))
        {
            tempPainter.sourceTexture = canvas.sourceTexture;
            if (canvas.renderTexture is { } rt) history.Begin(Context.Graphics, rt);
            _strokeFrom = ScreenOf(offset);
            _strokeMoved = false;
            return;
        }
        if (Input.GetMouseButton(0))
        {
            var mask = tempPainter.canvasMat;
            canvas.isErase = true;
            SetBlend(mask, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha);
            var point = ScreenOf(offset);
            // a press that never moves the tool paints nothing, so it is no stroke to take back
            _strokeMoved |= point != _strokeFrom;
            tempPainter.Drawing(point, null, false);
            canvas.Drawing(point, null, false);
            SetBlend(mask, BlendFactor.One, BlendFactor.Zero);
            canvas.isErase = false;
            // the whole canvas as one stamp: the colour seen through the mask replaces what lies under the stroke
            canvas.ClickDraw(ScreenOf(tempPainter.SceneObject), Camera.Main, canvas.renderTexture, 1f, mask, canvas.renderTexture);
            tempPainter.ClearCanvas();
            return;
        }
        if (Input.GetMouseButtonUp(0))
        {
            tempPainter.EndDraw();
            canvas.EndDraw();
            if (_strokeMoved)
            {
                history.Commit();
                _strokes++;
            }
            _strokeMoved = false;
        }
    }

    /// <summary>
    /// Takes back the area's last stroke: only its pixels. The area's score, the day's counter and
    /// the battle's flags stay as the stroke left them.
    /// </summary>
    public bool UndoStroke()
    {
        if (_painterCanvas?.renderTexture is not { } rt) return false;
        if (Input.GetMouseButton(0) && _strokeMoved) return false; // not in the middle of a stroke
        if (!history.Undo(Context.Graphics, rt)) return false;
        _strokes--;
        return true;
    }

    protected override void OnDestroy() => history.Clear();

    /// <summary>Applies the colour of the clicked button; <paramref name="folder"/> is named after the area's texture folder.</summary>
    public void ChangeScribbleTexture1(SceneObject folder)
    {
        var button = EventSystem.CurrentSelected;
        if (button?.Child(0) is not { } item) return;
        nameP = item;
        if (button.ChildCount > 1 && !Prefs.HasKey(item.Name))
        {
            PlumoraAds.Instance?.ShowRewardedVideo(1, CompleteMethod1);
            return;
        }
        FreshUnlockBadge.Show(button, false);
        SetScore(Random.Range(5, 7));
        if (_painterCanvas != null) _painterCanvas.sourceTexture = Resources.Load<Texture2D>(folder.Name + "/" + item.Name);
        toolBar?.TweenLocalPositionX(DressUp.ToolBarShownX, 0.3f);
        if (folder.Name == "Lipstick" && toolBar?.Child(0)?.GetComponent<Image>() is { } tool)
            tool.Sprite = Resources.Load<Sprite>("LipstickC/" + item.Name);
        MarkChosen(button);
        if (DressUp.Get() is { } battle) battle.countForAds++;
    }

    /// <summary>The rewarded video was watched: the colour in <see cref="nameP"/> stays unlocked and loses its lock.</summary>
    public void CompleteMethod1()
    {
        if (nameP == null) return;
        Prefs.SetInt(nameP.Name, 1);
        var button = SceneObject.Find(nameP.Name)?.Parent;
        if (button?.Child(1)?.GetComponent<Image>() is { } padlock) padlock.Enabled = false;
        FreshUnlockBadge.Show(button, true);
    }

    /// <summary>Removes the area's makeup: the canvas shows the given texture (a bare one) again.</summary>
    public void ChangeTextureToSource(string path)
    {
        if (EventSystem.CurrentSelected is { } button) MarkChosen(button);
        var source = Resources.Load<Texture2D>(path);
        if (_painterCanvas != null)
        {
            _painterCanvas.sourceTexture = source;
            tempPainter.sourceTexture = source;
            _painterCanvas.InitializeAgain();
            // the strokes before the wipe are gone with it
            history.Clear();
            _strokes = 0;
        }
        toolBar?.TweenLocalPositionX(DressUp.ToolBarHiddenX, 0.3f);
        SceneObject.Find(SoundPaths.Button)?.GetComponent<AudioSource>()?.Play();
        SetScore(0);
        if (DressUp.Get() is { MakeUpTaskFlag: 1 } battle)
        {
            PlayerPrefAdd.GetPlayerPref(Prefs, (SceneObject.Parent?.Name ?? "") + "current", "-", 1);
            battle.MakeUpTaskFlag = 0;
        }
    }

    /// <summary>Every button of the list back to plain, the clicked one highlighted.</summary>
    private void MarkChosen(SceneObject button)
    {
        var plain = Resources.Load<Sprite>(ArtPaths.ItemSimple);
        if (button.Parent != null)
            foreach (var b in button.Parent.Children)
                if (b.GetComponent<Image>() is { } img) img.Sprite = plain;
        if (button.GetComponent<Image>() is { } chosen) chosen.Sprite = Resources.Load<Sprite>(ArtPaths.ItemClicked);
    }

    /// <summary>The area's makeup score, chosen by the name of the canvas holder.</summary>
    private void SetScore(int score)
    {
        switch (SceneObject.Parent?.Name)
        {
            case "Lipstick": char2saving.rLipstick = score; break;
            case "Eyebrow": char2saving.rEyebrow = score; break;
            case "Eyelashes": char2saving.rEyeLashes = score; break;
            case "Blushon": char2saving.rBlushon = score; break;
        }
    }

    private Vector3 ScreenOf(SceneObject o) => new(ScreenPoint.Of(Context, o), 0);

    private static void SetBlend(Material? m, BlendFactor src, BlendFactor dst)
    {
        m?.SetFloat("_BlendSrc", (float)src);
        m?.SetFloat("_BlendDst", (float)dst);
    }
}
