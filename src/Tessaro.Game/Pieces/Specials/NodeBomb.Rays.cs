using System.Collections;
using Tessaro.Engine.Graphics;

namespace Tessaro.Pieces.Specials;

public partial class NodeBomb
{
    /// <summary>The sound of the ball as its shot begins.</summary>
    public const string DiscoStartRay = "DiscoStartRay";

    /// <summary>Seconds the ball waits, at most, for its rays to arrive.</summary>
    public const float RaysArriveLimit = 5f;

    /// <summary>Seconds a plain ray waits, at most, for the other rays before it ends.</summary>
    public const float ReachWaitLimit = 6f;

    public DiscoLineEffect? lineEffect;
    public ParticleSystem? destroyParticle;
    public readonly List<DiscoLineEffect> effects = [];
    public readonly ReusableWaitWhile waitAllReached = new();
    private bool sendingRays;

    // The sparkle and the zap as the ball starts to shoot.
    private void PlayStart()
    {
        destroyParticle?.Play();
        sound?.Play(DiscoStartRay);
    }

    /// <summary>Sends a ray from the origin to the target's slot; it does the reach step there when it arrives.</summary>
    private void Ray(System.Numerics.Vector3 origin, Slot target, ItemID spreadID)
    {
        if (lineEffect is null || Content.Instance?.Emit(lineEffect) is not { } ray)
        {
            // Without a ray to fly, the target is reached at once.
            if (bombReference is not null)
                EmitBomb(target, spreadID);
            else
                ReachNormal(target, spreadID);
            return;
        }
        var reach = bombReference is not null ? ReachWithCopy(target, spreadID) : ReachPlain(target, spreadID);
        ray.Owner.Position = origin;
        // A pooled ray keeps the callbacks of its last flight.
        ray.onReachSlot = static _ => { };
        ray.onReach = static () => { };
        ray.onReachRoutine = reach;
        ray.SetTarget(target);
        ray.Play(null);
        effects.Add(ray);
    }

    private IEnumerator ReachWithCopy(Slot target, ItemID spreadID)
    {
        EmitBomb(target, spreadID);
        var linger = Linger();
        while (linger.MoveNext())
            yield return null;
    }

    /// <summary>A plain ray arrives, then stays lit until every ray is sent and has arrived, and a moment more.</summary>
    private IEnumerator ReachPlain(Slot target, ItemID spreadID)
    {
        ReachNormal(target, spreadID);
        var linger = Linger();
        while (linger.MoveNext())
            yield return null;
    }

    /// <summary>An arrived ray stays lit until every ray is sent and has arrived, and a moment more.</summary>
    private IEnumerator Linger()
    {
        // Each ray has its own deadline, so a wait of its own.
        var others = new ReusableWaitWhile(() => sendingRays || !AllRaysArrived(), ReachWaitLimit);
        while (others.IsWaiting)
            yield return null;
        var linger = new ReusableWait(delayAfterAllReachedDuration);
        while (linger.IsWaiting)
            yield return null;
    }

    private bool AllRaysArrived() => effects.All(e => e.isReached || !e.Owner.ActiveInHierarchy);

    private IEnumerator WaitRaysArrived()
    {
        waitAllReached.Reset(() => !AllRaysArrived(), RaysArriveLimit);
        while (waitAllReached.IsWaiting)
            yield return null;
    }

    /// <summary>Takes away every ray still shown.</summary>
    private void KillRays()
    {
        foreach (var ray in effects)
        {
            if (ray.Owner.ActiveInHierarchy)
                ray.Kill();
        }
        effects.Clear();
    }
}
