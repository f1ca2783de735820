/*
 * Drives the settings popup through its own buttons and checks SettingOptions, the recorded
 * haptics and the sign-in parts. Open builds a screen world, shows the popup on the shared
 * SettingOptions instance and steps 30 frames; each test then clicks and compares the outcome.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Local.Devices;
using Tessaro.Online;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Popups.Settings;

public sealed class SettingPopupTests
{
    static (ServiceWorld Game, SettingPopup Popup) Open()
    {
        var game = ScreenWorld.Create();
        var popup = SettingPopup.Instance!;
        popup.Show(SettingOptions.Instance);
        game.Step(30);
        return (game, popup);
    }

    [Fact]
    public void Switches_write_their_setting_and_a_restart_keeps_it()
    {
        var (game, popup) = Open();
        popup.musicBtn.button!.Click();
        popup.hints.OnPointerClick(new UiPointer());
        Assert.False(SettingOptions.Instance.MusicOn);
        Assert.False(SettingOptions.Instance.HintsOn);
        Assert.True(SettingOptions.Instance.SoundOn);
        // The values are read again after a restart, so they must have been stored and not just
        // held in memory.
        using var again = game.Restart();
        Assert.False(SettingOptions.Instance.MusicOn);
        Assert.False(SettingOptions.Instance.HintsOn);
    }

    [Fact]
    public void One_quality_always_stays_chosen()
    {
        var (game, popup) = Open();
        using (game)
        {
            Assert.True(SettingOptions.Instance.FHDQualityOn);
            // A click on the quality already chosen must not turn it off, or none would be left
            // on. Choosing SD afterwards has to clear FHD.
            popup.fhd!.button!.Click();
            Assert.True(popup.fhd.IsOn);
            Assert.True(SettingOptions.Instance.FHDQualityOn);
            popup.sd!.button!.Click();
            Assert.Equal([true, false, false], [popup.sd.IsOn, popup.hd!.IsOn, popup.fhd.IsOn]);
            Assert.True(SettingOptions.Instance.SDQualityOn);
            Assert.False(SettingOptions.Instance.FHDQualityOn);
        }
    }

    [Fact]
    public void Turning_vibration_on_plays_a_haptic_and_turning_it_off_plays_none()
    {
        var (game, popup) = Open();
        using (game)
        {
            var haptics = (RecordedHaptics)game.World.Services.Get<IHapticsService>();
            // Vibration starts on, so the first click turns it off and must leave the list empty;
            // the second turns it on and plays the single haptic.
            popup.vibrateBtn.button!.Click();
            Assert.Empty(haptics.Played);
            game.Step(30);
            popup.vibrateBtn.button.Click();
            Assert.Single(haptics.Played);
        }
    }

    [Fact]
    public void A_guest_signs_in_from_a_choice_of_accounts_and_a_signed_in_player_is_offered_signing_out()
    {
        var (game, popup) = Open();
        using (game)
        {
            new SceneObject("SignIn").AddComponent(new SignInManager());
            var (signIn, signOut, choice) = (popup.loginState[0], popup.loginState[1], popup.loginPopup!);
            Assert.Equal((true, false, false), (signIn.ActiveSelf, signOut.ActiveSelf, choice.ActiveSelf));
            signIn.GetComponent<Button>()!.Click();
            Assert.True(choice.ActiveSelf);
            game.Step(2);
            // Overflowing labels are looked for in the whole world, then narrowed to those inside
            // the choice of accounts.
            Assert.Empty(UiChecks.Overflowing(game.World).Intersect(choice.GetComponentsInChildren<Label>()));

            // With no account to sign in with here, the choice closes and says so.
            choice.GetComponentsInChildren<Button>()[0].Click();
            game.Step(2);
            Assert.False(choice.ActiveSelf);
            Assert.Contains("Failed to sign in", ScreenWorld.Toasts());

            // The successful sign-in is set up by hand: first the account type, then the callback,
            // after which the two buttons must have changed places.
            PlayerStatus.Instance.accountType = SignInType.Google;
            popup.OnLoginSuccessCallback();
            Assert.Equal((false, true), (signIn.ActiveSelf, signOut.ActiveSelf));
        }
    }
}
