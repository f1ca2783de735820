using System.Collections.Concurrent;
using Tessaro.Engine.Animation;

namespace Tessaro.Board;

/// <summary>How contents move a state-machine animator to a state of their own choosing.</summary>
public static class AnimatorStates
{
    /// <summary>The share of the next clip's length over which an unfinished state blends into it.</summary>
    public const float CrossFadeShare = 0.2f;

    /// <summary>Cuts to the state when the current one has played through, else blends into it.</summary>
    public static void PlayState(this ClipStateMachine animator, int stateHash)
    {
        if (animator.Current is null || animator.NormalizedTime >= 1)
        {
            animator.Play(stateHash);
            return;
        }
        var state = animator.States.Find(s => ClipHash.Of(s.Name) == stateHash);
        var clip = state is null ? null : animator.Owner.GetComponent<ClipPlayer>()?.GetClip(state.Clip);
        animator.CrossFade(stateHash, CrossFadeShare * (clip?.Length ?? 0));
    }

    /// <summary>
    /// Plays the state named as <paramref name="clipName"/>, its hash looked up in a piece's own cache and added on
    /// first use: a cut when the current state has played through, else a blend over <paramref name="fadeSeconds"/>.
    /// The cache is shared by the games that run side by side on several threads, so it takes concurrent first uses.
    /// </summary>
    public static void PlayNamed(
        this ClipStateMachine animator,
        ConcurrentDictionary<string, int> clipHashs,
        string clipName,
        float fadeSeconds
    )
    {
        var hash = clipHashs.GetOrAdd(clipName, ClipHash.Of);
        if (animator.Current is null || animator.NormalizedTime >= 1)
            animator.Play(hash);
        else
            animator.CrossFade(hash, fadeSeconds);
    }

    /// <summary>Whether the current state still has some of its clip to play.</summary>
    public static bool IsPlaying(this ClipStateMachine? animator) =>
        animator is { Current: not null } && animator.NormalizedTime < 1;
}
