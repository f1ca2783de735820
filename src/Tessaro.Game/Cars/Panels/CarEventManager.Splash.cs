/*
 * Runs the screen cover as routines that share splashAnim, IsShowing and one input blocker.
 * ShowSplash raises the flag and the blocker and leaves both up; HideRoutine, started by
 * HideSplash, clears them once its clip has ended, so a cover needs a matching uncover. The two
 * public routines without a completion let another routine wait for the clip.
 */
using Tessaro.Engine.Routines;

namespace Tessaro.Cars;

public sealed partial class CarEventManager
{
    public const string SplashBlocker = "ShowSplash";
    /// <summary>
    /// ShowSplash plays this one and HideSplash the other: the clips' names run opposite to the
    /// methods'.
    /// </summary>
    public const string SplashHideClip = "DecorSplashHide";
    public const string SplashShowClip = "DecorSplashShow";

    /// <summary>Covers the screen; the completion runs once it is covered. The screen stays blocked until uncovered.</summary>
    public void ShowSplash(Action? completion)
    {
        IsShowing = true;
        ClickPreventer.Instance?.Show(SplashBlocker);
        splashAnim?.Play(SplashHideClip);
        StartRoutine(SplashAnimRoutine(completion));
    }

    /// <summary>Uncovers the screen, then lets input through again.</summary>
    public void HideSplash(Action? completion)
    {
        IsShowing = true;
        splashAnim?.Owner.SetActive(true);
        StartRoutine(HideRoutine(completion));
    }

    private IEnumerator<object?> HideRoutine(Action? completion)
    {
        splashAnim?.Play(SplashShowClip);
        yield return WaitSplashClip();
        // The completion runs while the blocker is still up and before IsShowing is cleared.
        SafeInvokeUtil.SafeInvoke(completion);
        IsShowing = false;
        splashAnim?.Owner.SetActive(false);
        ClickPreventer.Instance?.Hide(SplashBlocker);
    }

    public IEnumerator<object?> SplashAnimRoutine(Action? completion)
    {
        CarDecorManager.SoundHandler?.PlaySound(CarSound.ScreenSplash);
        splashAnim?.Owner.SetActive(true);
        yield return WaitSplashClip();
        SafeInvokeUtil.SafeInvoke(completion);
    }

    public IEnumerator<object?> ShowSplashRoutine()
    {
        ShowSplash(null);
        yield return SplashAnimRoutine(null);
    }

    public IEnumerator<object?> HideSplashRoutine()
    {
        CarDecorManager.SoundHandler?.PlaySound(CarSound.ScreenSplash);
        HideSplash(null);
        yield return null;
        yield return WaitSplashClip();
    }

    /// <summary>
    /// Lets one frame pass before the clip is first checked. A missing or inactive splash ends the
    /// wait, so a completion behind it still runs.
    /// </summary>
    private IEnumerator<object?> WaitSplashClip()
    {
        yield return null;
        while (splashAnim is { } clip && clip.Owner.ActiveInHierarchy && clip.IsPlaying())
            yield return null;
    }
}
