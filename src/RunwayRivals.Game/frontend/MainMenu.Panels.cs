/*
 * Opens and closes the hub's overlays and handles the avatar and name controls. Popups appear by
 * scaling to 1 and leave by scaling to 0, with the backdrop image on a notice's or task panel's
 * parent switched alongside; the decoration canvas fades instead. Whether decoration may open, and
 * which first-time pointer comes next, is read from Prefs. FirstCheck is shared with MapScript, so
 * the step numbers in both must agree.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Frontend;

public sealed partial class MainMenu
{
    // ---- profile panel --------------------------------------------------------------------------
    public void ProfilePanelOpen()
    {
        ProfileScreen.SetActive(true);
        SetText(TotalGames.Child(0), Num(Prefs.GetInt(PrefKeys.TotalGames)));
        SetText(TWBg.Child(1), Num(Prefs.GetInt(PrefKeys.Trophies)));
        SetText(HighestScore.Child(0), Num(Prefs.GetInt(PrefKeys.HighestScore)));
        ProfileScreen.Child(0)?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void CrossB()
    {
        ProfileScreen.Child(0)?.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        // The 0.3 second delay equals the shrink above; a shorter one would cut the animation off.
        Invoke(() => ProfileScreen.SetActive(false), 0.3f);
    }

    // ---- avatar picker --------------------------------------------------------------------------
    public void EditAvatar() => avatarSelection.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);

    /// <summary>Bound to every avatar button: the button's name is one character and the sprite name.</summary>
    public void AvatarSelection()
    {
        var selected = EventSystem.CurrentSelected;
        if (selected == null || selected.Name.Length < 1) return;
        // Dropping the first character turns a button named "A7" into "7", which ShowAvatar loads
        // as "Players/7".
        AvatarSave = selected.Name[1..];
        Prefs.SetString(PrefKeys.AvatarSaving, AvatarSave);
        ShowAvatar(AvatarSave);
    }

    /// <summary>
    /// Also called by the hub's Start to restore the stored choice, so it sets the pictures without
    /// writing Prefs.
    /// </summary>
    private void ShowAvatar(string spriteName)
    {
        var sprite = Resources.Load<Sprite>("Players/" + spriteName);
        avatarImage.Sprite = sprite;
        if (ProfileScreen.Child(0, 0, 0)?.GetComponent<Image>() is { } profile) profile.Sprite = sprite;
    }

    // ---- name entry -----------------------------------------------------------------------------
    public void NameInput()
    {
        inputField.Enabled = true;
        inputField.ActivateInputField();
        // Arms TypeSoundFun until EndEdit clears it, so typing sounds play only during an edit.
        AudioOn = true;
    }

    public void TypeSoundFun()
    {
        if (AudioOn && typeSound != null && !typeSound.IsPlaying) typeSound.Play();
    }

    public void EndEdit()
    {
        inputField.Enabled = false;
        inputField.DeactivateInputField();
        AudioOn = false;
    }

    // ---- feature panels -------------------------------------------------------------------------
    /// <summary>Opens decoration mode, or its locked notice while the key named like the notice is missing.</summary>
    public void DecorBtn(SceneObject decorPopup)
    {
        // The notice object's own name is the unlock key, so renaming it in the scene changes
        // which key is checked.
        if (Prefs.HasKey(decorPopup.Name))
        {
            CanvasFade.In(DecorModeCanvas, () =>
            {
                if (mapScript?.decorInd is { ActiveSelf: true } ind) ind.SetActive(false);
            });
            return;
        }
        ShowLockedNotice(decorPopup, 0.3f);
    }

    /// <summary>A locked feature's notice pops up over its dimming backdrop (the notice's parent).</summary>
    public static void ShowLockedNotice(SceneObject popup, float duration)
    {
        popup.TweenScale(1f, duration).SetEase(Ease.OutBack);
        if (popup.Parent?.GetComponent<Image>() is { } backdrop) backdrop.Enabled = true;
    }

    public void DecorBackAndStoreBack(SceneObject canvas)
    {
        // The canvas being left may have changed gems or tickets, and the hub's labels follow
        // Prefs only when refreshed.
        RefreshBalances();
        if (canvas.GetComponent<CanvasGroup>() is { } group) CanvasFade.Out(group);
    }

    public void TaskPanelOpen(SceneObject taskPanel)
    {
        // Only step 2 advances: the first opening at that step moves FirstCheck to 3, the value
        // checkpoint 3 waits for in MapScript, and later openings leave it alone.
        if (Prefs.GetInt(PrefKeys.FirstCheck) == 2)
        {
            mapScript?.taskInd?.SetActive(false);
            Prefs.SetInt(PrefKeys.FirstCheck, 3);
        }
        taskPanel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        if (taskPanel.Parent?.GetComponent<Image>() is { } backdrop) backdrop.Enabled = true;
    }

    public void TaskPanelClose(SceneObject taskPanel)
    {
        taskPanel.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        if (taskPanel.Parent?.GetComponent<Image>() is { } backdrop) backdrop.Enabled = false;
    }

    /// <summary>The generic close of a popup: it shrinks away and its backdrop goes.</summary>
    public void OkForDecorAndEvent(SceneObject popup)
    {
        popup.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        // The backdrop vanishes at once, while the popup is still shrinking.
        if (popup.Parent?.GetComponent<Image>() is { } backdrop) backdrop.Enabled = false;
    }
}
