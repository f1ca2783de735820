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
}
