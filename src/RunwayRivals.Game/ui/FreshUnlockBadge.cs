using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Sparkles and a short "Click to wear" on an item a video has just unlocked, until the player puts it
/// on: the unlock itself changes nothing on the model, so without it the reward looks lost. It hangs
/// under the item's lock picture (child 1 of the item button), which keeps the button's children as
/// the lock test counts them.
/// </summary>
public sealed class FreshUnlockBadge : Behaviour
{
    public const string Caption = "Click to wear";

    public ParticleSystem? sparkles;

    /// <summary>Shows or hides the badge of an item button, when it has one.</summary>
    public static void Show(SceneObject? button, bool shown)
    {
        var lockPicture = button?.ChildCount > 1 ? button.Child(1) : null;
        if (lockPicture == null) return;
        foreach (var child in lockPicture.Children)
            if (child.GetComponent<FreshUnlockBadge>() != null) child.SetActive(shown);
    }

    protected override void OnEnable() => sparkles?.Play();

    protected override void OnDisable() => sparkles?.Stop(clear: true);
}
