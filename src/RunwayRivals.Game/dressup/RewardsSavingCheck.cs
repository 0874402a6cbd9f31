using RunwayRivals.Engine;

namespace RunwayRivals.Game.Dressup;

/// <summary>On an item's ad lock: an item unlocked by a video once stays unlocked in every later battle.</summary>
public sealed class RewardsSavingCheck : Behaviour
{
    protected override void Start()
    {
        var item = SceneObject.Parent?.Child(0);
        if (item != null && Prefs.HasKey(item.Name) && GetComponent<Image>() is { } padlock) padlock.Enabled = false;
    }
}
