/*
 * Handles the level scene's pause, sound, music, menu and skip buttons. BindButtons, run when the
 * scene starts, attaches the first four; ShowSkipBonus attaches the skip button when it is needed.
 * Pausing goes through the isPause property, which keeps the flag, the clock's time scale and the
 * pause panel in step, so change the property and not its field.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

public sealed partial class GameScene
{
    public const string PauseState = "Pause";
    public const string ResumeState = "Resume";
    const string SelectSound = "Select";
    const string Source = nameof(PopupID.GameScene);

    public Button? btnPause;
    public Button? btnSound;
    public SceneObject? offSound;
    public Button? btnMusic;
    public SceneObject? offMusic;
    public Button? btnMenu;
    public Button? btnSkipBonus;

    /// <summary>The pause panel; shown while paused.</summary>
    public SceneObject? pauseControl;

    bool _isPause;
    bool _isTutShowing;

    /// <summary>A tutorial or level dialogue is showing; one that starts while paused resumes the game.</summary>
    public bool isTutShowing
    {
        get => _isTutShowing;
        set
        {
            _isTutShowing = value;
            // Ending a tutorial does not pause the game again; only a start touches the pause.
            if (value && isPause)
                isPause = false;
        }
    }

    /// <summary>Pausing stops all scaled game time.</summary>
    public bool isPause
    {
        get => _isPause;
        set
        {
            _isPause = value;
            Engine.World.Current.Clock.TimeScale = value ? 0f : 1f;
            pauseControl?.SetActive(value);
        }
    }

    public void UnPause()
    {
        // The setter writes the time scale even when nothing changes, so the check leaves the
        // clock alone unless the game is paused.
        if (isPause)
            isPause = false;
    }

    void BindButtons()
    {
        Bind(btnPause, OnPause);
        Bind(btnSound, OnSound);
        Bind(btnMusic, OnMusic);
        Bind(btnMenu, OnMenu);
        offSound?.SetActive(!SettingOptions.Instance.SoundOn);
        offMusic?.SetActive(!SettingOptions.Instance.MusicOn);
    }

    static void Bind(Button? button, Action handler)
    {
        if (button is null)
            return;
        // Removing first keeps a handler attached once however often it is bound, so one click
        // cannot toggle a setting twice.
        button.Clicked -= handler;
        button.Clicked += handler;
    }

    public void OnPause()
    {
        AudioAssistant.PlaySound(SelectSound);
        // With no rule running the pause is allowed, whereas OnMenu treats a missing rule as an
        // ended game and opens nothing.
        if (isTutShowing || (LevelRule.current?.IsEndGame ?? false))
            return;
        QvAnalytic.i_buttonClick(Source, "Pause");
        isPause = !isPause;
    }

    public void OnSound()
    {
        AudioAssistant.PlaySound(SelectSound);
        var settings = SettingOptions.Instance;
        settings.SoundOn = !settings.SoundOn;
        offSound?.SetActive(!settings.SoundOn);
        QvAnalytic.i_buttonClick(Source, "Sound" + OnOff(settings.SoundOn));
    }

    public void OnMusic()
    {
        AudioAssistant.PlaySound(SelectSound);
        var settings = SettingOptions.Instance;
        settings.MusicOn = !settings.MusicOn;
        offMusic?.SetActive(!settings.MusicOn);
        QvAnalytic.i_buttonClick(Source, "Music" + OnOff(settings.MusicOn));
    }

    static string OnOff(bool on) => on ? "on" : "off";

    /// <summary>The menu button: time runs again, then the quit question opens.</summary>
    public void OnMenu()
    {
        AudioAssistant.PlaySound(SelectSound);
        Engine.World.Current.Clock.TimeScale = 1f;
        isPause = false;
        if (LevelRule.current?.IsEndGame ?? true)
            return;
        LevelEndFlow.Open<QuitPopup>(PopupID.QuitPopup)?.Show();
        QvAnalytic.i_buttonClick(Source, "Menu");
    }

    public void HideTapToSkip() => btnSkipBonus?.Owner.SetActive(false);

    Action? pendingSkip;

    /// <summary>Shows the skip button; its action runs at most once, then the button hides.</summary>
    public void ShowSkipBonus(Action skipAction)
    {
        if (btnSkipBonus is null)
            return;
        btnSkipBonus.Owner.SetActive(true);
        // A second call before the click replaces the waiting action, and the earlier one never
        // runs.
        pendingSkip = skipAction;
        Bind(btnSkipBonus, OnSkipClick);
    }

    void OnSkipClick()
    {
        var action = pendingSkip;
        // The action is taken out and the button unbound and hidden before the action runs, so an
        // action that calls ShowSkipBonus again keeps its new button and action.
        pendingSkip = null;
        if (btnSkipBonus is not null)
            btnSkipBonus.Clicked -= OnSkipClick;
        HideTapToSkip();
        if (action is not null)
            SafeInvokeUtil.SafeInvoke(action);
    }

    /// <summary>A skipped bonus ends play: the board's panel shrinks away and the booster bar slides below the screen.</summary>
    public void OnSkipBonus()
    {
        Field?.SetVisible(false, false);
        Rules.BoosterPanel.Instance?.Hide(false, null);
    }
}
