using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>Marks the chosen avatar in the picker: the stored one, or the first before any was chosen.</summary>
public sealed class AvatarHighlight : Behaviour
{
    /// <summary>The avatar buttons, named one letter and the sprite name.</summary>
    public SceneObject content = null!;
    public SceneObject mark = null!;

    protected override void Start() => Follow();

    /// <summary>Moves the mark to the avatar the profile holds (bound after the picker's own choice handler).</summary>
    public void Follow()
    {
        var chosen = Prefs.HasKey(PrefKeys.AvatarSaving) ? Prefs.GetString(PrefKeys.AvatarSaving) : "1";
        var button = content.Children.FirstOrDefault(b => b.Name.Length > 1 && b.Name[1..] == chosen);
        mark.SetActive(button != null);
        if (button != null) mark.LocalPosition = content.LocalPosition + button.LocalPosition;
    }
}
