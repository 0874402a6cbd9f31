using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Shows a button's caption only while the button's picture is on: a button that switches its
/// picture off to say "not yet" leaves no bare word behind that looks pressable.
/// </summary>
public sealed class CaptionFollowsButton : Behaviour
{
    public Image picture = null!;
    public TextLabel caption = null!;

    /// <summary>Ties the caption of a text button (its first label) to the button's picture.</summary>
    public static void Attach(SceneObject button) =>
        button.AddComponent(new CaptionFollowsButton { picture = button.GetComponent<Image>()!, caption = button.GetComponentInChildren<TextLabel>(includeInactive: true)! });

    protected override void Awake() => caption.Enabled = picture.Enabled;

    protected override void LateUpdate() => caption.Enabled = picture.Enabled;
}
