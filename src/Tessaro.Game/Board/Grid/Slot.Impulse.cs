using System.Collections;
using System.Numerics;

namespace Tessaro.Board;

public sealed partial class Slot
{
    private const float ImpulsTooClose = 1e-5f;
    private const float RingSlack = 0.1f;

    /// <summary>Sorts every slot of the level into rings of distance from this one.</summary>
    public void CalculateSlotsInDistance()
    {
        foreach (var other in all.Values)
        {
            var delta = other.Owner.Position - Owner.Position;
            var ring = (int)((MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y) + RingSlack) / CellSize);
            if (!slotsInDistance.TryGetValue(ring, out var list))
                slotsInDistance[ring] = list = [];
            list.Add(other);
        }
    }

    /// <summary>Pushes the chip holder out to <paramref name="vector"/> and back, each way over <paramref name="duration"/>.</summary>
    public void AddImpuls(Vector3 vector, float duration)
    {
        if (impulsing)
            return;
        impuls = vector;
        impulsing = true;
        impulsRoutine = Pushing(vector, duration);
        AddRoutine(impulsRoutine);
    }

    /// <summary>Stops a push where it is and puts the chip holder back at rest.</summary>
    public void StopImpuls()
    {
        if (impulsRoutine is not null)
            RemoveRoutine(impulsRoutine);
        impulsRoutine = null;
        impulsing = false;
        impuls = Vector3.Zero;
        if (impulsTf is not null)
            impulsTf.LocalPosition = Vector3.Zero;
    }

    /// <summary>Pushes the cells on the given sides of an explosion, weaker the farther they are.</summary>
    public static void Explode(
        Slot center,
        IReadOnlyList<Side> sides,
        int radius,
        float duration,
        float maxImpuls,
        float minImpuls,
        float offsetImpuls
    )
    {
        var n = Math.Min(radius, center.slotsInDistance.Count - 1);
        foreach (var side in sides)
        {
            for (var i = 1; i <= n; i++)
            {
                var target = allActive[center.position + i * MyUtils.ToInt2(side)];
                if (target is null || target.block is not null || target.isProtectModifier)
                    continue;
                var strength = Math.Min((n - i) * offsetImpuls + minImpuls, maxImpuls);
                target.AddImpuls(strength * PushDirection(center, target), duration);
            }
        }
    }

    /// <summary>Pushes every ring of cells around an explosion, weaker the farther they are.</summary>
    public static void Explode(
        Slot center,
        int radius,
        float duration,
        float maxImpuls,
        float minImpuls,
        float offsetImpuls
    )
    {
        radius = Math.Min(radius, center.slotsInDistance.Count - 1);
        for (var ring = 1; ring <= radius; ring++)
        {
            if (!center.slotsInDistance.TryGetValue(ring, out var cells))
                continue;
            var strength = Math.Min((radius - ring) * offsetImpuls + minImpuls, maxImpuls);
            foreach (var target in cells)
            {
                if (target.block is null && !target.isProtectModifier)
                    target.AddImpuls(strength * PushDirection(center, target), duration);
            }
        }
    }

    private static Vector3 PushDirection(Slot center, Slot target)
    {
        var delta = target.Owner.Position - center.SetupLocalPos;
        return delta.Length() < ImpulsTooClose ? Vector3.Zero : Vector3.Normalize(delta);
    }

    private IEnumerator Pushing(Vector3 vector, float duration)
    {
        foreach (var step in Ease(Vector3.Zero, vector, duration))
            yield return step;
        foreach (var step in Ease(vector, Vector3.Zero, duration))
            yield return step;
        impulsing = false;
        impuls = Vector3.Zero;
        impulsRoutine = null;
    }

    // The default ease of the push: fast out, slow in (quadratic).
    private IEnumerable<object?> Ease(Vector3 from, Vector3 to, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += World.Clock.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            impulsTf.LocalPosition = Vector3.Lerp(from, to, 1f - (1f - t) * (1f - t));
            yield return null;
        }
        impulsTf.LocalPosition = to;
    }
}
