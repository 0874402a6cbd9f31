using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Frontend;

/// <summary>Stores the player's name from the profile panel's name input; an empty name is refused.</summary>
public sealed class MainMenuSaving : Behaviour
{
    /// <summary>Child 0 is the error screen's animated body.</summary>
    public SceneObject ErrorScreen = null!;
    public InputField usernameInput = null!;
    public AudioSource? errorSound;

    protected override void Start()
    {
        int save = Prefs.GetInt(PrefKeys.Save);
        if (save == 0)
        {
            var defaultName = usernameInput.SceneObject.Child(0)?.GetComponent<TextLabel>()?.Text ?? "";
            Prefs.SetString(PrefKeys.SaveName, InputField.Clean(defaultName));
        }
        else if (save == 1)
        {
            usernameInput.Text = Prefs.GetString(PrefKeys.SaveName);
        }
    }

    public void SaveInputField()
    {
        if (usernameInput.Text.Length == 0)
        {
            var shown = usernameInput.SceneObject.Child(1)?.GetComponent<TextLabel>()?.Text ?? "";
            if (shown.Length > 0) Prefs.SetString(PrefKeys.SaveName, InputField.Clean(shown));
            // the confirm button and the end of the edit can both ask in one press: one notice is enough
            if (ErrorScreen.ActiveSelf) return;
            Invoke(() => errorSound?.Play(), 0.1f);
            ErrorScreen.SetActive(true);
            ErrorScreen.Child(0)?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
            return;
        }
        Prefs.SetInt(PrefKeys.Save, 1);
        Prefs.SetString(PrefKeys.SaveName, usernameInput.Text);
    }

    public void OkError()
    {
        usernameInput.Text = Prefs.GetString(PrefKeys.SaveName);
        ErrorScreen.Child(0)?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        Invoke(() => ErrorScreen.SetActive(false), 0.3f);
    }
}
