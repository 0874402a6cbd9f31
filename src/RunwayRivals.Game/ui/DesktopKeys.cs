using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// The keyboard of a desktop player: Esc closes the topmost popup or panel through its own control,
/// Enter confirms it, F11 and Alt+Enter switch fullscreen, F12 saves a picture of the window.
/// </summary>
public sealed class DesktopKeys
{
    private readonly GameContext _ctx;
    private readonly List<DialogKeys> _shown = new();

    public DesktopKeys(GameContext ctx) => _ctx = ctx;

    public static void Install(GameContext ctx) => ctx.KeysRead = new DesktopKeys(ctx).Read;

    private void Read()
    {
        var input = _ctx.Input;
        if (input.GetKeyDown(Key.F11) || (input.Alt && input.GetKeyDown(Key.Enter)))
        {
            input.Use(Key.Enter);
            _ctx.Platform.Window.ToggleFullscreen();
        }
        if (input.GetKeyDown(Key.F12)) WindowPicture.Save(_ctx);
        if (input.GetKeyDown(Key.Escape)) Press(Topmost()?.Dismiss);
        if (input.GetKeyDown(Key.Enter)) Press(Topmost()?.Confirm);
    }

    /// <summary>The marked dialog drawn last among those a player can see, or null.</summary>
    public DialogKeys? Topmost()
    {
        _shown.Clear();
        foreach (var canvas in _ctx.Events.CanvasesInDrawOrder()) Collect(canvas.SceneObject);
        return _shown.Count > 0 ? _shown[^1] : null;
    }

    private void Collect(SceneObject o)
    {
        if (!IsShown(o)) return;
        if (o.GetComponent<DialogKeys>() is { Enabled: true } keys && keys.Backing is null or { Enabled: true }) _shown.Add(keys);
        foreach (var child in o.Children) Collect(child);
    }

    // how this game hides a panel: inactive, scaled to nothing, or faded out behind a canvas group
    private static bool IsShown(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return false;
        if (MathF.Abs(o.LocalScale.X) < 0.01f || MathF.Abs(o.LocalScale.Y) < 0.01f) return false;
        foreach (var g in o.GetComponents<CanvasGroup>())
            if (g.Enabled && (g.Alpha < 0.01f || !g.BlocksRaycasts)) return false;
        return true;
    }

    /// <summary>What a click on the control would do, if a click there would do anything.</summary>
    private void Press(Button? control)
    {
        if (control == null || !control.IsActiveAndEnabled || !control.IsInteractable()) return;
        for (var o = control.SceneObject; o != null; o = o.Parent)
            if (!IsShown(o)) return;
        _ctx.Events.SetSelected(control.SceneObject);
        control.OnClick.Invoke();
    }
}
