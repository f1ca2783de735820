/*
 * Runs the introduction as nested routines, each yielded so that the next stage starts only when
 * the one before has ended. DoAction waits for the profile panel, then a remote value picks
 * PresentFinishedCar or WelcomeAndDecor. Both release the loading cover, show the welcome popup,
 * run the decoration tutorial and end in OnEventCompleted. A missing popup, car handler or
 * tutorial manager skips its stage instead of stalling the sequence.
 */
using Tessaro.Engine.Routines;
using Tessaro.Services.Remote;
using Tessaro.Tutorials;

namespace Tessaro.Home;

/// <summary>
/// The first-car tutorial for a new player: the mechanic presents a finished car (or, in the other variant, the
/// welcome popup plays its own lines), then the decoration tutorial points at the decoration button.
/// </summary>
public sealed class CarDecorUnlockSeqAction : SeqAction
{
    public const string StartTutCaseKey = "start_tut_case";
    public const string BlockerId = "WaitDecorTut";
    public const float BlockSeconds = 1f;
    public const float FpsProbeSeconds = 3f;

    public const string FinishedCarLine = "Hi, I'm Tova and I've just finished my work on restoring this amazing car!";
    public const string LookLine = "Let's take a look!";
    public const string NextCarLine = "Isn't that great! \nNow, let's move on to the next car!";

    public override void Init()
    {
        priority = 10;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        // A new account names its garage first; the welcome waits for the panel to close.
        yield return Wait.Until(static () => Online.SignInManager.Instance?.profileSetupPanel is not { IsOpen: true });
        // The remote value falls back to 1, which presents the car; only 0 selects the welcome
        // lines.
        if (PresentsFinishedCar)
            yield return PresentFinishedCar();
        else
            yield return WelcomeAndDecor();
    }

    /// <summary>Whether the introduction presents the finished welcome car, or plays the welcome popup's lines instead.</summary>
    public static bool PresentsFinishedCar => FirebaseRemote.GetIntValue(StartTutCaseKey, 1) != 0;

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        // CarDecorAutoShowSeqAction reads this flag and opens the design-task list only once it is
        // set.
        HomeScreen.SequenceTutCompleted = true;
    }

    private IEnumerator<object?> WelcomeAndDecor()
    {
        // Input stays blocked until the home shows, and each Show needs its Hide before the player
        // has to act.
        ClickPreventer.Instance?.Show();
        yield return WaitHome();
        ClickPreventer.Instance?.Hide();
        ReleaseCover();
        // The measurement is not yielded on, so the welcome popup opens without waiting for its
        // result.
        Cars.CarTutorialHandler.Instance?.GetFPS(FpsProbeSeconds, Popups.SettingOptions.Instance.SetQualityFPS);
        if (Welcome() is { } popup)
        {
            popup.Show();
            yield return Wait.Until(() => !popup.isShowed);
        }
        ClickPreventer.Instance?.Show();
        yield return WaitHome();
        ClickPreventer.Instance?.Hide();
        yield return DecorTutorial();
        OnEventCompleted();
    }

    private IEnumerator<object?> PresentFinishedCar()
    {
        ReleaseCover();
        var welcome = Cars.CarTutorialHandler.Instance;
        welcome?.ShowWelcomeCar();
        // False keeps the home animation off here because the car view comes next; only the
        // closing line passes true.
        yield return Say(
            false,
            new(CharacterSpriteId.CharacterClap, FinishedCarLine),
            new(CharacterSpriteId.CharacterHandOut, LookLine)
        );
        if (welcome is not null)
        {
            welcome.ShowViewCar();
            yield return Wait.Until(() => welcome.ViewCarCompleted);
        }
        yield return Say(true, new WelcomeDialog(CharacterSpriteId.CharacterClap, NextCarLine));
        if (welcome is not null)
        {
            welcome.HideWelcomeCar();
            // Waits until the car is gone, so the tutorial does not start while it still shows.
            yield return Wait.Until(() => !welcome.IsShowing);
        }
        if (ClickPreventer.Instance is { } blocker)
            yield return blocker.ShowInDurationRoutine(BlockerId, BlockSeconds);
        yield return DecorTutorial();
        OnEventCompleted();
    }

    private static IEnumerator<object?> Say(bool homeAfter, params WelcomeDialog[] lines)
    {
        // Without a popup the routine ends at once and the caller moves on to its next stage.
        if (Welcome() is not { } popup)
            yield break;
        popup.PlayHomeAnimation = homeAfter;
        popup.Show(lines);
        yield return Wait.Until(() => popup.DoneHidden);
    }

    private static IEnumerator<object?> DecorTutorial()
    {
        if (TutorialManager.Instance is not { } tutorials)
            yield break;
        tutorials.ShowTut(TutID.DecorIntro, null);
        yield return Wait.Until(() => !tutorials.IsShowing);
    }

    private static WelcomePopup? Welcome() =>
        HomePopups.Has(PopupID.WelcomePopup)
            ? PopupManager.CreateNewInstance<WelcomePopup>(PopupID.WelcomePopup, dim: false, hideInstance: false)
            : null;

    /// <summary>
    /// The instance is read again on every check, so a home that is created later also ends the
    /// wait.
    /// </summary>
    private static object WaitHome() => Wait.Until(static () => HomeManager.Instance is { IsShowing: true });

    private static void ReleaseCover()
    {
        if (SceneLoader.Instance is { } loader)
            loader.forceClose = true;
    }
}
