/*
 * Plays the named clips one after another, each step waiting for the length of its clip, and hides
 * the popup when the list is done. The step named by CoinStep also raises a toast with the amount.
 * Clip events reach OnEventCallBack, which can start a separate routine of repeated coin sounds
 * that runs alongside the clips.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>The piggy bank breaking open: its clips play in turn and the claimed coins pop up as a toast.</summary>
public sealed class PiggyBankClaimPopup : BasePopup
{
    public const string CoinStep = "on";
    public const string CoinSoundEvent = "soud";
    public const string CoinSound = "SmallPrizeAppear";
    const int CoinSoundTimes = 12;
    const float CoinSoundGap = 0.1f;
    const int ToastSize = 100;

    public ClipPlayer? piggySkeleton;
    public string[] animationSequence = [];
    public SceneObject? textSpawnPos;
    public Action? OnAnimationFinished;

    public void Show(int coinNum)
    {
        Show(true, null, null);
        PlayAnimation(coinNum, () => Hide());
    }

    public void PlayAnimation(int coinNum, Action? onFinish) => StartRoutine(PlaySteps(coinNum, onFinish));

    IEnumerator<object?> PlaySteps(int coinNum, Action? onFinish)
    {
        foreach (var name in animationSequence)
        {
            if (name == CoinStep && textSpawnPos is not null)
                TextPopup.Show("+" + NumberText.Grouped(coinNum), textSpawnPos, ToastSize);
            // Stays 0 when the clip cannot be played, so a missing clip adds no time and the
            // sequence goes on to its end.
            var length = 0f;
            if (piggySkeleton is not null && piggySkeleton.Play(name) && piggySkeleton.CurrentClip is { } clip)
            {
                length = clip.Length;
                // Removed before it is added, so a handler left from a clip that fired no event is
                // not subscribed twice.
                piggySkeleton.EventFired -= OnEventCallBack;
                piggySkeleton.EventFired += OnEventCallBack;
            }
            yield return Wait.ForSeconds(length);
        }
        SafeInvokeUtil.SafeInvoke(onFinish);
    }

    void OnEventCallBack(ClipPlayer player, ClipEvent fired)
    {
        // One event per step is handled: the first one, whatever its name, ends the subscription
        // until the next clip plays.
        if (piggySkeleton is not null)
            piggySkeleton.EventFired -= OnEventCallBack;
        if (fired.Name == CoinSoundEvent)
            PlaySound(CoinSound, CoinSoundTimes, CoinSoundGap);
    }

    /// <summary>
    /// With 12 plays 0.1 s apart, the last sound starts about 1.1 s after the first.
    /// </summary>
    public void PlaySound(string soundName, int time, float repeatRate) =>
        StartRoutine(Repeat(soundName, time, repeatRate));

    static IEnumerator<object?> Repeat(string soundName, int time, float repeatRate)
    {
        for (var i = 0; i < time; i++)
        {
            AudioAssistant.PlaySound(soundName);
            yield return Wait.ForSeconds(repeatRate);
        }
    }
}
