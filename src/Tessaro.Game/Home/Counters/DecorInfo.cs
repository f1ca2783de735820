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

    // Stars are spent and won while the home is away (on the car, in a level), so each return decides again.
    protected override void OnEnable()
    {
        MenuEvent.HomeAnimationIn.RemoveListener(CheckAvailableDecor);
        MenuEvent.HomeAnimationIn.AddListener(CheckAvailableDecor);
        CheckAvailableDecor();
    }

    protected override void OnDisable() => MenuEvent.HomeAnimationIn.RemoveListener(CheckAvailableDecor);

    /// <summary>Decides the hint once the car is ready; the badge stays as it was until then.</summary>
    public void CheckAvailableDecor()
    {
        StopAllRoutines();
        StartRoutine(WaitAndDecide());
    }

    private IEnumerator<object?> WaitAndDecide()
    {
        yield return Engine.Routines.Wait.Until(static () => Cars.CarDecorManager.Instance is { InitFinished: true });
        decorAvailable = IsDecorAvailable();
        notiIcon?.SetActive(decorAvailable);
    }

    // A next step the player's stars pay for, or a finished car with another one waiting.
    private static bool IsDecorAvailable()
    {
        var manager = Cars.CarDecorManager.Instance!;
        if (manager.NextAction is not null)
            return PlayerStatus.Instance.starNum >= Player.UserAssistant.GetNextActionStar();
        return manager.CurrentCarFinished && Cars.CarConfigManager.GetFirstNotFinishedCar() != 0;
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
