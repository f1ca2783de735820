using System.Collections;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>A short-lived pooled board visual: started by <see cref="Play"/>, returned to its pool when complete.</summary>
public abstract class IEffect : ILiveContent
{
    public bool killAfterLifetime = true;
    public ContentSound? sound;
    public ContentAnimator? animator;
    public SetSpriteColor[] setSpriteColors = [];
    public TrailRenderer[] trailRenderers = [];
    public bool isStarted;

    // Counts kills so that Play can tell when Launch has already sent the effect back to its pool.
    private int killCount;

    /// <summary>Whether the effect has run its course; the kill timer returns it to its pool then.</summary>
    public abstract bool IsComplete();

    /// <summary>The kind's own start: clocks, paths, particles.</summary>
    public abstract void Launch();

    /// <summary>Gathers the parts once, on the template, so every clone carries them.</summary>
    protected override void OnPrepare()
    {
        base.OnPrepare();
        sound = Owner.GetComponent<ContentSound>();
        animator = Owner.GetComponent<ContentAnimator>();
        setSpriteColors = [.. Owner.GetComponentsInChildren<SetSpriteColor>(includeInactive: true)];
        trailRenderers = [.. Owner.GetComponentsInChildren<TrailRenderer>(includeInactive: true)];
    }

    /// <summary>Starts the effect, optionally sticking to <paramref name="followTf"/>; a started effect ignores it.</summary>
    public virtual void Play(SceneObject? followTf)
    {
        if (isStarted)
            return;
        Owner.SetActive(true);
        isStarted = true;
        foreach (var colour in setSpriteColors)
            colour.SpawnEffect();
        var kills = killCount;
        Launch();
        if (kills != killCount)
            return;
        if (killAfterLifetime)
            AddRoutine(KillTimer(followTf));
        ParentToBoard();
    }

    /// <summary>Stops the current clip; nothing else.</summary>
    public void Stop() => animator?.Stop();

    public virtual void Repaint(ItemColor color)
    {
        foreach (var colour in setSpriteColors)
            colour.SetColor(color, false);
    }

    /// <summary>Kills the effect once complete, keeping it on the followed node meanwhile.</summary>
    public IEnumerator KillTimer(SceneObject? followTf)
    {
        while (true)
        {
            if (IsComplete())
            {
                Kill();
                yield break;
            }
            if (followTf is not null && followTf.ActiveInHierarchy)
                Owner.Position = followTf.Position;
            yield return null;
        }
    }

    public override void Kill()
    {
        killCount++;
        base.Kill();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        animator?.Stop();
        foreach (var trail in trailRenderers)
            trail.Clear();
        isStarted = false;
    }

    /// <summary>The frame's scaled time step.</summary>
    protected float DeltaTime => World.Clock.DeltaTime;

    /// <summary>The game's scaled time.</summary>
    protected double Now => World.Clock.Time;

    private void ParentToBoard()
    {
        if (Owner.Parent is null && FieldAssistant.Instance?.sceneFolder is { } folder)
            Owner.SetParent(folder, keepWorld: true);
    }
}
