/*
 * Reacts to the popup's controls once they are bound in OnCreate. A tap flips the toggle first and
 * then calls its handler, so handlers read the new state from the control, store it through
 * settingOptions (which saves it) and log the click. Quality handlers also keep the three toggles
 * exclusive and switch the render pipeline. The account handlers go through SignInManager, and
 * ToggleLoginState redraws the account area from PlayerStatus.
 */
using Tessaro.Services.Analytics;
using Tessaro.Services.Audio;
using Tessaro.Services.Haptics;
using Tessaro.Services.Notifications;

namespace Tessaro.Popups;

public sealed partial class SettingPopup
{
    const string Source = "SettingPopup";
    const string Click = "Select";

    static string OnOff(bool on) => on ? "on" : "off";

    public void OnMusicChange()
    {
        settingOptions.MusicOn = musicBtn.IsOn;
        AudioAssistant.PlaySound(Click);
        QvAnalytic.i_buttonClick(Source, "Music" + OnOff(musicBtn.IsOn));
    }

    public void OnSoundChange()
    {
        settingOptions.SoundOn = soundBtn.IsOn;
        AudioAssistant.PlaySound(Click);
        QvAnalytic.i_buttonClick(Source, "Sound" + OnOff(soundBtn.IsOn));
    }

    public void OnVibrateChange()
    {
        settingOptions.VibrateOn = vibrateBtn.IsOn;
        // Turning vibration on answers with a firm haptic; turning it off stays still.
        VibrateManager.Haptic(Engine.Platform.HapticPreset.HeavyImpact);
        AudioAssistant.PlaySound(Click);
        QvAnalytic.i_buttonClick(Source, "Vibrate" + OnOff(vibrateBtn.IsOn));
    }

    /// <summary>
    /// Both notification switches share this handler, so a tap on either one stores both values,
    /// copies both to the notifications manager and logs two events.
    /// </summary>
    public void OnNotificationChange()
    {
        settingOptions.FullLivesNotiOn = fullLivesNoti.IsOn;
        settingOptions.DailyRewardNotiOn = dailyRewardNoti.IsOn;
        GameNotificationsManager.FullLivesOn = fullLivesNoti.IsOn;
        GameNotificationsManager.DailyRewardOn = dailyRewardNoti.IsOn;
        AudioAssistant.PlaySound(Click);
        QvAnalytic.i_buttonClick(Source, "NotiLive" + OnOff(fullLivesNoti.IsOn));
        QvAnalytic.i_buttonClick(Source, "NotiDaily" + OnOff(dailyRewardNoti.IsOn));
    }

    public void OnHintsChange()
    {
        AudioAssistant.PlaySound(Click);
        settingOptions.HintsOn = hints.IsOn;
        QvAnalytic.i_buttonClick(Source, "Hint" + OnOff(hints.IsOn));
    }

    public void OnSDQualityChange() => OnQualityChange(sd, hd, fhd, "SD");

    public void OnHDQualityChange() => OnQualityChange(hd, sd, fhd, "HD");

    public void OnFHDQualityChange() => OnQualityChange(fhd, sd, hd, "FHD");

    /// <summary>One quality stays chosen: the clicked one wins, and clicking the chosen one keeps it.</summary>
    void OnQualityChange(ToggleButton? clicked, ToggleButton? other, ToggleButton? third, string id)
    {
        AudioAssistant.PlaySound(Click);
        if (clicked is null)
            return;
        // The tap has already flipped the clicked toggle. With SD chosen, tapping HD arrives here
        // with HD on, and SD and FHD are turned off. Tapping HD again arrives with all three off,
        // so HD is turned back on.
        if (clicked.IsOn)
        {
            SetOff(other);
            SetOff(third);
        }
        else if (other?.IsOn != true && third?.IsOn != true)
            clicked.IsOn = true;
        WriteQuality(clicked, id);
        QvAnalytic.i_buttonClick(Source, id);
        // Reads the saved quality from SettingOptions.Instance, so it must follow WriteQuality,
        // and the popup must have been shown with that same instance for the choice to take
        // effect.
        GameConfiguration.ActivePipeline(true);
    }

    /// <summary>
    /// Assigning IsOn redraws the toggle without raising OnChanged, so turning the others off does
    /// not run their quality handlers in turn.
    /// </summary>
    static void SetOff(ToggleButton? toggle)
    {
        if (toggle is not null)
            toggle.IsOn = false;
    }

    void WriteQuality(ToggleButton clicked, string id)
    {
        switch (id)
        {
            case "SD":
                settingOptions.SDQualityOn = clicked.IsOn;
                break;
            case "HD":
                settingOptions.HDQualityOn = clicked.IsOn;
                break;
            default:
                settingOptions.FHDQualityOn = clicked.IsOn;
                break;
        }
    }

    public void OnLoginClick() => loginPopup?.SetActive(true);

    public void OnGoogleLogin() => SignInManager.Instance?.OnSignInGoogle(false, OnSignInResult);

    public void OnFBLogin() => SignInManager.Instance?.OnFBSignin(OnSignInResult);

    /// <summary>A failed sign-in says so; a success arrives through the login-success event.</summary>
    void OnSignInResult(bool success)
    {
        if (success)
            return;
        loginPopup?.SetActive(false);
        TextPopup.Show(LabelText.Of("txt_sign_in_failed", SignInFailedText), ToastSize);
    }

    /// <summary>Signs the social account out and back in as a device account.</summary>
    public void OnLogoutClick()
    {
        // The account type decides which provider is signed out; a device account skips both and
        // goes straight to the device login. Without a sign-in manager only the account area is
        // redrawn.
        if (SignInManager.Instance is { } signIn)
        {
            if (PlayerStatus.Instance.accountType == SignInType.Facebook)
                signIn.SignOutFacebook();
            else if (PlayerStatus.Instance.accountType == SignInType.Google)
                signIn.SignOutGoogle();
            signIn.QuickPlayLogin();
        }
        ToggleLoginState();
    }

    static void OnLinkFailed() => TextPopup.Show(LabelText.Of("txt_link_failed", LinkFailedText), ToastSize);

    /// <summary>
    /// Runs while the popup is subscribed to the login event. The name is read again because the
    /// player's account may have changed since Show filled the field.
    /// </summary>
    public void OnLoginSuccessCallback()
    {
        loginPopup?.SetActive(false);
        ToggleLoginState();
        if (nameInputField is not null)
            nameInputField.Text = PlayerStatus.Instance.PlayerName;
    }

    public void ToggleLoginState()
    {
        // QuickPlay and None both count as a device account. A Facebook account gives index 1, so
        // loginState[1] is shown and the other entries are hidden.
        var social = PlayerStatus.Instance.accountType is not (SignInType.QuickPlay or SignInType.None);
        for (var i = 0; i < loginState.Length; i++)
            loginState[i].SetActive(i == (social ? 1 : 0));
    }
}
