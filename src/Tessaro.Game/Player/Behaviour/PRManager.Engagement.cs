using Tessaro.Engine;
using Tessaro.Engine.Input;

namespace Tessaro.Player;

public sealed partial class PRManager
{
    /// <summary>Seconds without a press that end an engagement span.</summary>
    public const float IdleSeconds = 10f;

    protected override void OnUpdate()
    {
        var clock = World.Current.Clock;
        if (isEngaged)
            sessionEngagementTime = (float)clock.UnscaledTime - sessionStartTime;
        if (PressedThisFrame())
            ResetTimer();
        timeSinceLastClick += clock.DeltaTime;
        if (timeSinceLastClick < IdleSeconds)
            return;
        if (isEngaged)
            EndEngagement();
        // Idle time after the span ended does not count either.
        sessionStartTime += clock.DeltaTime;
    }

    /// <summary>What a press does: the player is active again.</summary>
    public void ResetTimer()
    {
        timeSinceLastClick = 0;
        isEngaged = true;
        sessionEngageClick++;
    }

    /// <summary>Focus lost: stops counting and books the pause.</summary>
    public void OnApplicationFocusLost()
    {
        isEngaged = false;
        PRModifyAdd(PRItemId.TotalPause, 1);
        SaveArrayByte();
    }

    /// <summary>Focus regained or resumed: counts again from where it stopped, leaving the time away out.</summary>
    public void OnApplicationReturn()
    {
        isEngaged = true;
        sessionStartTime = (float)World.Current.Clock.UnscaledTime - sessionEngagementTime;
    }

    private void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            OnApplicationReturn();
            return;
        }
        isEngaged = false;
        SaveArrayByte();
    }

    /// <summary>The host's focus notification, which comes apart from pause: true when the window has it again.</summary>
    private void OnApplicationFocus(bool focused)
    {
        if (focused)
            OnApplicationReturn();
        else
            OnApplicationFocusLost();
    }

    private void EndEngagement()
    {
        isEngaged = false;
        sessionStartTime += IdleSeconds;
        PRModifyAdd(PRItemId.TotalLostFocus, 1);
        SaveArrayByte();
    }

    private static bool PressedThisFrame()
    {
        if (!World.Current.Services.TryGet<InputState>(out var input))
            return false;
        foreach (var pointer in input.Events)
            if (pointer.Phase == PointerPhase.Down)
                return true;
        return false;
    }
}
