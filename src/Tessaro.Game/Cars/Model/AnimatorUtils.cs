using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>Plays, samples and looks up the clips of a car's clip players.</summary>
public static class AnimatorUtils
{
    /// <summary>The clip with exactly that name; a player without clips is reported.</summary>
    public static Clip? GetAnimationClip(ClipPlayer animator, string name)
    {
        if (animator.Clips.Count == 0)
        {
            QvLogger.LogError(animator.Owner.Name + " không có AnimatorController");
            return null;
        }
        return animator.Clips.FirstOrDefault(c => c.Name == name);
    }

    /// <summary>Plays the clip and calls back after its length; without it, reports and calls back at once.</summary>
    public static void Play(ClipPlayer animator, string name, Action? completion)
    {
        if (GetAnimationClip(animator, name) is not { } clip)
        {
            QvLogger.LogError("Không tìm thấy animation clip để chạy animation");
            completion?.Invoke();
            return;
        }
        animator.Play(name);
        if (completion is not null)
            Tween.Delay(animator, clip.Length, completion);
    }

    /// <summary>Whether the player holds a clip of that name; clips have a single layer here.</summary>
    public static bool HasState(ClipPlayer animator, string state, int layer = 0) =>
        layer == 0 && animator.HasClip(state);

    /// <summary>A frozen pose at a share of the clip, shown at once.</summary>
    public static void SampleTime(ClipPlayer animator, string name, float normalizedTime)
    {
        animator.Enabled = true;
        animator.PlayAt(name, normalizedTime);
        animator.Speed = 0f;
        if (animator.GetClip(name) is { } clip)
            animator.Sample(name, clip.Length * normalizedTime);
    }

    public static void ResetState(ClipPlayer animator)
    {
        animator.Enabled = true;
        animator.Speed = 1f;
    }
}
