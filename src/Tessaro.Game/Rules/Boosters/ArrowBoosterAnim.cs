using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;
using Tessaro.Services.Haptics;

namespace Tessaro.Rules;

/// <summary>
/// The drill's bore: it comes down from the top of the view through a column and off the bottom, hitting each slot
/// as its tip reaches it; the slots it hit are held from falling until the lowest has been hit.
/// </summary>
public sealed class ArrowBoosterAnim : ILiveContent
{
    public const float BoreSeconds = 1.5f;

    /// <summary>How far below the view the drill ends its run.</summary>
    public const float ExitDepth = 2f;

    public const float ShakeSeconds = 0.25f;
    public const int ShakeVibrato = 500;
    public const float ShakeStrength = 0.03f;
    public const string BoreSound = "CrossBomb/Destroying";

    /// <summary>The dust and sparks thrown up where the tip bites.</summary>
    public ParticleSystem? objFx;

    /// <summary>The drill's tip.</summary>
    public SceneObject? hitPoint;

    public Vector2 startPos;
    public CrossDirection direction;
    public readonly List<Slot> targets = [];
    public readonly List<Slot> gravityLockSlots = [];

    public IEnumerator<object?> IE_Play(CrossDirection direction, Slot clickedSlot)
    {
        VibrateManager.HapticDrill(this);
        this.direction = direction;
        targets.Clear();
        targets.AddRange(
            Slot.allActive.Values.Where(s => s.position.x == clickedSlot.position.x)
                .OrderByDescending(s => s.position.y)
        );
        // From the view's top edge to below its bottom, and never starting inside the column or stopping short of it.
        var camera = GameCamera.main;
        var top = MathF.Max(camera?.topY ?? float.MinValue, targets[0].Owner.Position.Y + Slot.CellSize);
        var bottom = MathF.Min(camera?.bottomY ?? float.MaxValue, targets[^1].Owner.Position.Y - Slot.CellSize);
        Owner.Position = new Vector3(clickedSlot.Owner.Position.X, top, 0);
        startPos = new Vector2(Owner.Position.X, Owner.Position.Y);
        objFx?.Stop();
        Owner
            .TweenPosition(new Vector3(Owner.Position.X, bottom - ExitDepth, 0), BoreSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(Kill);
        yield return Destroy(targets);
    }

    /// <summary>Hits the slots in order as the tip passes each, at most one a frame, then frees them all.</summary>
    public IEnumerator<object?> Destroy(List<Slot> slots)
    {
        GameCamera.main?.MediumExplosionShake(ShakeSeconds, ShakeVibrato, ShakeStrength);
        var context = LineSweepBooster.LineContext(slots);
        AudioAssistant.PlaySound(BoreSound);
        while (slots.Count > 0)
        {
            BoreNext(slots, context);
            yield return null;
        }
        objFx?.Stop();
        ReleaseLocks();
    }

    private void BoreNext(List<Slot> slots, HitContext context)
    {
        var slot = slots[0];
        var tip = hitPoint?.Position ?? Owner.Position;
        var start = new Vector3(startPos, 0);
        if (LineSweepBooster.PlaneDistance(start, tip) < LineSweepBooster.PlaneDistance(start, slot.Owner.Position))
            return;
        LineSweepBooster.HitAndHold(slot, context, gravityLockSlots);
        slots.RemoveAt(0);
        objFx?.Play();
    }

    private void ReleaseLocks()
    {
        foreach (var slot in gravityLockSlots)
            slot.gravityLock = false;
        gravityLockSlots.Clear();
    }

    // Taken away early, the drill must not leave its column held.
    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseLocks();
    }
}
