using Tessaro.Engine.Routines;

namespace Tessaro.Rules;

public sealed partial class BoosterButton
{
    /// <summary>While the level waits, the taught booster's hint shows from this second of each cycle...</summary>
    public const float FocusShowSeconds = 5f;

    /// <summary>...until this one, when the cycle starts again.</summary>
    public const float FocusCycleSeconds = 8f;

    private Routine? showFocusRoutine;

    /// <summary>Whether a booster lesson teaches this button's booster: it shows unlimited and is free to pick.</summary>
    public bool IsTaught =>
        template is not null && template.itemID != ItemID.None && Tutorials.Dialogue.boosterTutID == template.itemID;

    // The taught booster blinks its hint while the level waits for the player.
    private void FollowLessonModes()
    {
        Project.onPlayingModeChanged.RemoveListener(OnPlayingModeChanged);
        Project.onPlayingModeChanged.AddListener(OnPlayingModeChanged);
        OnPlayingModeChanged(LevelRule.current?.mode ?? PlayingMode.NA);
    }

    /// <summary>Starts the taught booster's hint in <see cref="PlayingMode.Wait"/>; any other mode puts it away.</summary>
    public void OnPlayingModeChanged(PlayingMode mode)
    {
        showFocusRoutine?.Stop();
        showFocusRoutine = null;
        if (mode != PlayingMode.Wait)
        {
            focusObj?.SetActive(false);
            return;
        }
        showFocusRoutine = StartRoutine(ShowFocus());
    }

    private IEnumerator<object?> ShowFocus()
    {
        var elapsed = 0f;
        while (true)
        {
            elapsed += World.Clock.DeltaTime;
            if (elapsed > FocusCycleSeconds)
            {
                focusObj?.SetActive(false);
                elapsed = 0f;
            }
            else if (elapsed > FocusShowSeconds)
                focusObj?.SetActive(true);
            yield return null;
        }
    }

    private void StopFollowingLessonModes()
    {
        Project.onPlayingModeChanged.RemoveListener(OnPlayingModeChanged);
        showFocusRoutine?.Stop();
        showFocusRoutine = null;
        focusObj?.SetActive(false);
    }
}
