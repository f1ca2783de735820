/*
 * Drives the board dim from the booster events: use fades it in to half alpha, while cancel and
 * refresh fade it out and deactivate it. Both directions run FadeTo through the one fading field,
 * so a new fade replaces the one in progress. The listeners are held only between OnEnable and
 * OnDisable.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Tutorials;

/// <summary>Fades a board dim in while a booster is aimed and out again when it is used or cancelled.</summary>
public sealed class UsingBoosterFocus : Component
{
    const float AimAlpha = 0.5f;
    const float FadeSeconds = 0.2f;

    public SceneObject focus = null!;
    public SpriteRenderer? target;
    Routine? fading;

    protected override void OnEnable()
    {
        target ??= focus.GetComponent<SpriteRenderer>();
        Project.BoosterButtonCancel.RemoveListener(Cancel);
        Project.BoosterButtonCancel.AddListener(Cancel);
        Project.BoosterButtonUsed.RemoveListener(Using);
        Project.BoosterButtonUsed.AddListener(Using);
        Project.BoosterButtonRefresh.RemoveListener(Done);
        Project.BoosterButtonRefresh.AddListener(Done);
    }

    protected override void OnDisable()
    {
        Project.BoosterButtonCancel.RemoveListener(Cancel);
        Project.BoosterButtonUsed.RemoveListener(Using);
        Project.BoosterButtonRefresh.RemoveListener(Done);
    }

    public void Using(IBooster booster)
    {
        focus.SetActive(true);
        // Without the stop, a fade-out still running would compete for the alpha and then
        // deactivate the dim while the booster is aimed.
        StopRoutine(fading);
        fading = StartRoutine(FadeTo(AimAlpha, FadeSeconds, false));
    }

    public void Cancel(IBooster booster) => Done();

    public void Done()
    {
        StopRoutine(fading);
        fading = StartRoutine(FadeTo(0f, FadeSeconds, true));
    }

    /// <summary>Fades from the current alpha, landing exactly on the target; optionally hides at the end.</summary>
    public IEnumerator<object?> FadeTo(float aValue, float aTime, bool hideTransparent)
    {
        if (target is null)
            yield break;
        // Starting from the present alpha avoids a jump when a fade is cut short. Going from 0 to
        // 0.5 over 0.2 s, 0.05 s gives t = 0.25 and alpha 0.125.
        var from = target.Color.A;
        var t = 0f;
        while (t < 1f)
        {
            t += (float)World.Clock.DeltaTime / aTime;
            target.Color = target.Color.WithAlpha(from + Math.Clamp(t, 0f, 1f) * (aValue - from));
            yield return null;
        }
        target.Color = target.Color.WithAlpha(aValue);
        if (hideTransparent)
            target.Owner.SetActive(false);
    }
}
