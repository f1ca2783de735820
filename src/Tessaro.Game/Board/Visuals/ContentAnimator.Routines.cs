/*
 * Runs the timed side of a reaction: a queued clip, the effects and the sounds each advance in a
 * routine of their own on this component. Play, PlayAndWait and CompleteAndPlay pick an
 * alternative and pass it to PlayEffect, which starts up to two routines. Play first stops all
 * routines, so a new play drops a clip still queued and effects or sounds still waiting; the other
 * two leave them running.
 */
using Tessaro.Services.Audio;

namespace Tessaro.Board;

public partial class ContentAnimator
{
    /// <summary>Queues a clip behind the running animation; its effects and sounds start at once.</summary>
    public void CompleteAndPlay(string clip_name)
    {
        if (
            !Owner.ActiveInHierarchy
            || !clipDics.TryGetValue(clip_name, out var alternatives)
            || alternatives.Count == 0
        )
            return;
        var chosen = PickAlternative(alternatives);
        StartRoutine(AfterCurrent(chosen));
        PlayEffect(chosen, ItemColor.Unknown);
    }

    private IEnumerator<object?> AfterCurrent(ContentEffect chosen)
    {
        // Waits for whatever clip the player is running, not only the one in current_clip.
        while (anim is not null && anim.IsPlaying())
            yield return null;
        if (chosen.clip is null || anim is null)
            yield break;
        current_clip = chosen.clip;
        anim.Play(chosen.clip, 0f);
    }

    public void PlayEffect(ContentEffect contentEffect, ItemColor color)
    {
        if (contentEffect.effects.Count > 0)
            StartRoutine(EmitEffects(contentEffect, color));
        if (contentEffect.sounds.Count > 0)
            StartRoutine(PlaySounds(contentEffect));
    }

    private IEnumerator<object?> EmitEffects(ContentEffect contentEffect, ItemColor color)
    {
        // Time runs on across entries, so each delay counts from the routine's start: delays 0.2
        // and 0.5 emit the second effect about 0.3 seconds after the first. An entry whose delay
        // has already passed, or that has none, is emitted without a further wait.
        var elapsed = 0f;
        for (var i = 0; i < contentEffect.effects.Count; i++)
        {
            var delay = i < contentEffect.delayEffects.Count ? contentEffect.delayEffects[i] : 0;
            while (elapsed < delay)
            {
                yield return null;
                elapsed += World.Clock.DeltaTime;
            }
            if (Content.Instance?.Emit(contentEffect.effects[i]) is not { } effect)
                continue;
            effect.Owner.Position = (contentEffect.effectTf ?? Owner).Position;
            effect.Repaint(color);
            effect.Play(null);
        }
    }

    private IEnumerator<object?> PlaySounds(ContentEffect contentEffect)
    {
        var elapsed = 0f;
        for (var i = 0; i < contentEffect.sounds.Count; i++)
        {
            var delay = i < contentEffect.delaySounds.Count ? contentEffect.delaySounds[i] : 0;
            while (elapsed < delay)
            {
                yield return null;
                elapsed += World.Clock.DeltaTime;
            }
            AudioAssistant.PlaySound(contentEffect.sounds[i]);
        }
    }
}
