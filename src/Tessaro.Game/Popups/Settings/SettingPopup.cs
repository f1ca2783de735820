/*
 * Binds the settings controls to their handlers and fills them from the saved options. OnCreate
 * attaches the handlers; Show then supplies the SettingOptions they write to, subscribes to the
 * sign-in events and copies the stored values into the controls. Hide drops the login subscription
 * again. The language button works apart from the options: it steps LocalizationManager through
 * its list of languages and redraws the label.
 */
using System.Reflection;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Localization;
using Tessaro.Services.Notifications;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>The settings popup: music, sound, vibration, notifications, hints, quality, language and account.</summary>
public sealed partial class SettingPopup : InstantiateSingletonPopup<SettingPopup>
{
    public const string LinkFailedText = "Failed to link account";
    public const string SignInFailedText = "Failed to sign in";
    public const int ToastSize = 60;
    const string VersionPrefix = "Version ";

    /// <summary>
    /// Null until Show assigns it, and the switch handlers write through it, so they must not run
    /// before the popup has been shown.
    /// </summary>
    public SettingOptions settingOptions = null!;
    public ToggleButton musicBtn = null!;
    public ToggleButton soundBtn = null!;
    public ToggleButton vibrateBtn = null!;

    // The alerts and the hints are sliding switches; the sound switches above are buttons with a cross.
    public ToggleSprite fullLivesNoti = null!;
    public ToggleSprite dailyRewardNoti = null!;
    public ToggleSprite hints = null!;
    public ToggleButton? sd;
    public ToggleButton? hd;
    public ToggleButton? fhd;

    /// <summary>Index 0: a device account; 1: signed in with a social account.</summary>
    public SceneObject[] loginState = [];
    public SceneObject? loginPopup;
    public Label? nameInputField;
    public Label txtVersion = null!;
    public Label? txtLanguage;
    public Button? languageButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind(musicBtn, OnMusicChange);
        Bind(soundBtn, OnSoundChange);
        Bind(vibrateBtn, OnVibrateChange);
        Bind(fullLivesNoti, OnNotificationChange);
        Bind(dailyRewardNoti, OnNotificationChange);
        Bind(hints, OnHintsChange);
        Bind(sd, OnSDQualityChange);
        Bind(hd, OnHDQualityChange);
        Bind(fhd, OnFHDQualityChange);
        // Leaves early when there is no language button, so a binding added below this check would
        // be skipped along with it.
        if (languageButton is null)
            return;
        languageButton.Clicked -= OnChangeLanguageClick;
        languageButton.Clicked += OnChangeLanguageClick;
    }

    /// <summary>
    /// Removing the handler before adding it keeps it attached once if binding runs again; a second
    /// copy would store and log each tap twice. A missing quality toggle is passed over.
    /// </summary>
    static void Bind(ToggleButton? toggle, Action handler)
    {
        if (toggle is null)
            return;
        toggle.OnChanged.RemoveListener(handler);
        toggle.OnChanged.AddListener(handler);
    }

    static void Bind(ToggleSprite toggle, Action handler)
    {
        toggle.OnValueChange.RemoveListener(handler);
        toggle.OnValueChange.AddListener(handler);
    }

    /// <summary>
    /// The popup can be shown repeatedly, so listeners are removed before they are added. The
    /// options are assigned before the controls are filled, since the handlers write to them.
    /// </summary>
    public void Show(SettingOptions options)
    {
        Show(true, null, null);
        SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccessCallback);
        SignInManager.OnLoginSuccess.AddListener(OnLoginSuccessCallback);
        if (SignInManager.Instance is { } signIn)
        {
            // Clears the listeners of this event altogether, including any that other code has
            // added, so the failure message is the one reaction left.
            signIn.OnLinkFailed.RemoveAllListeners();
            signIn.OnLinkFailed.AddListener(OnLinkFailed);
        }
        settingOptions = options;
        // Setting IsOn on a ToggleButton redraws it without raising OnChanged, so filling these
        // buttons saves nothing and logs no click.
        musicBtn.IsOn = options.MusicOn;
        soundBtn.IsOn = options.SoundOn;
        vibrateBtn.IsOn = options.VibrateOn;
        GameNotificationsManager.FullLivesOn = options.FullLivesNotiOn;
        GameNotificationsManager.DailyRewardOn = options.DailyRewardNotiOn;
        fullLivesNoti.IsOn = options.FullLivesNotiOn;
        dailyRewardNoti.IsOn = options.DailyRewardNotiOn;
        hints.IsOn = options.HintsOn;
        SetQualityButtons(options);
        ToggleLoginState();
        if (nameInputField is not null)
            nameInputField.Text = PlayerStatus.Instance.PlayerName;
        txtVersion.ShowKey("txt_version", VersionPrefix + "{0}", AppVersion);
        ShowLanguage();
    }

    void SetQualityButtons(SettingOptions options)
    {
        if (sd is not null)
            sd.IsOn = options.SDQualityOn;
        if (hd is not null)
            hd.IsOn = options.HDQualityOn;
        if (fhd is not null)
            fhd.IsOn = options.FHDQualityOn;
    }

    /// <summary>The game's version text.</summary>
    public static string AppVersion =>
        typeof(SettingPopup).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            is { } version
            ? version.Split('+')[0]
            : "1.0.0";

    public override void Hide()
    {
        base.Hide();
        // The login event is reached through the type rather than an instance, so a subscription
        // left in place would keep calling a closed popup.
        SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccessCallback);
        // The home opens this popup to slide back in once it closes (HomePopups.OpenBackHome).
    }

    /// <summary>Shows the current language; the button moves on to the next one.</summary>
    void ShowLanguage()
    {
        if (txtLanguage is null)
            return;
        // Without a localization manager the first name is shown. The clamp keeps an index outside
        // the list, such as -1, from failing: it shows the first name, and one past the end shows
        // the last.
        var index = LocalizationManager.Current?.GetLanguage() ?? 0;
        txtLanguage.Text = LocalizationManager.languageName[
            Math.Clamp(index, 0, LocalizationManager.languageName.Length - 1)
        ];
    }

    public void OnChangeLanguageClick()
    {
        if (LocalizationManager.Current is not { } texts)
            return;
        // Wraps around at the end of the list: with three names, index 2 gives (2 + 1) % 3 = 0. A
        // negative index is raised to 0 first, matching the name ShowLanguage displays for it, so
        // the step from there leads to index 1.
        var next = (Math.Max(0, texts.GetLanguage()) + 1) % LocalizationManager.languageName.Length;
        texts.ChangeLaguage((LanguageSetting)next);
        ShowLanguage();
    }
}
