using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// The decoration button's hint that a restoration step can be afforded: shown while one can, and after five idle
/// seconds on the home it plays a nudge.
/// </summary>
public sealed class DecorInfo : Component
{
    public float idleTime = 5f;
    public int maxTutorialLevel = 5;

    /// <summary>The hint badge.</summary>
    public SceneObject? notiIcon;

    public float currentIdleTime;
    public bool playingAnimation;
    public bool decorAvailable;

    private const float NudgeSeconds = 0.6f;

    protected override void OnEnable() => CheckAvailableDecor();

    public void CheckAvailableDecor()
    {
        // TODO(feature): wait for CarDecorManager.InitFinished, then compare the player's stars with the next step's
        // price (or find a car not yet finished); until the car decoration manager exists nothing is available
        decorAvailable = false;
        notiIcon?.SetActive(decorAvailable);
    }

    protected override void OnUpdate()
    {
        if (HomeManager.Instance is not { IsShowing: true } || !decorAvailable)
        {
            currentIdleTime = 0f;
            return;
        }
        currentIdleTime += World.Clock.DeltaTime;
        if (currentIdleTime <= idleTime || !HomeScreen.SequenceTutCompleted || playingAnimation)
            return;
        Nudge();
    }

    // The skeletal hint plays its "idle_2" once, then settles on "idle"; here the badge pulses for as long.
    private void Nudge()
    {
        playingAnimation = true;
        if (notiIcon is not null)
            HomeEffects.Pulse(notiIcon);
        Engine.Tweens.Tween.Delay(Owner, NudgeSeconds, Settle);
    }

    private void Settle()
    {
        playingAnimation = false;
        currentIdleTime = 0f;
    }
}
