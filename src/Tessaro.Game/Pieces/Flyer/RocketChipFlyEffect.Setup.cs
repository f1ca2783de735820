/*
 * Prepares a flight and starts its path. SetTarget picks the body and tilt, records the launch,
 * and has ChooseTarget settle on a slot. FlyToTarget then builds the spline, while FlyToFakeTarget
 * supplies a first hop when no slot was found or the chosen one lies under the flyer.
 * SetTargetScore and FlyToTarget also serve the later turn, so the listeners and flags they reset
 * must suit both uses. Initialize has to run first, as it zeroes t and canFlip.
 */
using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChipFlyEffect
{
    private const float StartsOnTarget = 0.35f;
    private const float SingleBend = 2f;
    private const float MultiStartLength = 2f;

    /// <summary>Sets the flight up: its body, its target (preset, scored, or any free slot) and its path.</summary>
    public bool SetTarget(
        int2 startPos,
        ISlotContent? secondChip,
        CrossDirection direction,
        int doubleFlyerIndex,
        Slot? targetSlot,
        int targetScore,
        bool isMixDisco,
        bool swapFlyer,
        bool animThuan
    )
    {
        ShowBody(secondChip, direction, swapFlyer, animThuan);
        PrepareTilt();
        this.startPos = startPos;
        this.secondChip = secondChip;
        this.isMixDisco = isMixDisco;
        this.direction = direction;
        this.doubleFlyerIndex = doubleFlyerIndex;
        // A second flyer does not count as a mix, so such a flight can still change target;
        // IsValidateTarget keeps the target of a real mix.
        isMix = secondChip is not null && secondChip.itemID != ItemID.Flyer;
        isFakeTarget = false;
        spreadModifierID = ItemID.None;
        fromJelly = false;
        if (
            Slot.allActive[startPos] is { } start
            && start.SpreadModifierID(false) is var spread
            && spread != ItemID.None
        )
        {
            // A start slot with a spread modifier fixes the target in IsValidateTarget, and the
            // modifier is passed on to the scoring.
            fromJelly = true;
            spreadModifierID = spread;
        }
        ChooseTarget(targetSlot, targetScore);
        if (this.targetSlot is { } chosen && DistanceXY(chosen.Owner.Position, Owner.Position) > StartsOnTarget)
        {
            FlyToTarget(false);
            return true;
        }
        FlyToFakeTarget();
        return true;
    }

    private void ChooseTarget(Slot? preset, int presetScore)
    {
        // Cleared first because the fallback below and the check in SetTarget both read null as
        // "nothing chosen".
        this.targetSlot = null;
        if (preset is not null)
        {
            isPresetTarget = true;
            SetTargetScore(preset, presetScore, false);
            return;
        }
        var candidates = FlyerScoring.FindTargets(secondChip, direction, false, spreadModifierID, false, false);
        if (DictionaryUtil.GetRandom(candidates) is { } key)
            SetTargetScore(key, candidates[key], false);
        // A free slot carries score 0, which makes SetTargetScore listen for a goal that grows.
        if (this.targetSlot is null && AnyFreeSlot() is { } free)
            SetTargetScore(free, 0, false);
    }

    private static Slot? AnyFreeSlot() => BaseContentGenerator.FindTargetsSimpleChipOrEmpty(true, true).GetRandom();

    /// <summary>The active slot nearest the start, at least one step away: the flight's first hop.</summary>
    private void FlyToFakeTarget()
    {
        Slot? nearest = null;
        var best = int.MaxValue;
        foreach (var slot in Slot.allActive.Values)
        {
            // Diagonal steps count as one: from (4, 4), slot (5, 5) is at 1 and (6, 5) at 2. The
            // start itself, at 0, is skipped, and on a tie the first slot found stays.
            var d = Math.Max(Math.Abs(slot.x - startPos.x), Math.Abs(slot.y - startPos.y));
            if (d < 1 || d >= best)
                continue;
            best = d;
            nearest = slot;
        }
        // With no other active slot, no path starts and flying stays false.
        if (nearest is null)
            return;
        SetTargetScore(nearest, 0, true);
        startPosition = nearest.Owner.Position;
        FlyToTarget(false);
    }

    public void SetTargetScore(Slot target, int score, bool isFake)
    {
        targetSlot = target;
        targetScore = score;
        isFakeTarget = isFake;
        // Removed before it is added, so repeated calls never stack the listener. Only a real
        // target worth 0 needs it; one with points is watched through its content instead.
        Project.OnTargetIncrease.RemoveListener(CheckEarlyRetarget);
        if (score == 0 && !isFake)
            Project.OnTargetIncrease.AddListener(CheckEarlyRetarget);
        if (!isFake && score > 0)
            targetContent = target.GetTopContent();
    }

    /// <summary>Starts the path to the target, or re-aims it from where the flight is.</summary>
    public void FlyToTarget(bool retarget)
    {
        isRetarget = retarget;
        canRetarget = true;
        needRetarget = false;
        // A preset target is not entered in FlyerTargets here. The flag is spent by this call, so
        // a later turn registers its slot.
        if (!isPresetTarget)
            FlyerTargets.AddTarget(targetSlot!);
        isPresetTarget = false;
        SetTarget(targetSlot!);
        // Start and target are both flattened to Z 0 before the path is built, and prevPos
        // restarts here so that the first tilt is judged from this point.
        var position = Owner.Position with { Z = 0 };
        Owner.Position = position;
        prevPos = position;
        targetPosition.Z = 0;
        flying = true;
        // A turn is tested first, so it bends the running spline and does not repeat the disco or
        // double-flyer start.
        if (retarget)
            SplineRetarget(targetPosition);
        else if (isMixDisco)
        {
            spline.StartPath(position, mixDiscoStart, targetPosition, OnChangeSection, true);
            // Undoes the unlock made above: a disco flight may not turn until UnlockRetarget
            // allows it.
            canRetarget = false;
        }
        else if (doubleFlyerIndex == -1)
            spline.StartPath(position, targetPosition, OnChangeSection, SingleBend);
        else
            spline.StartPath(position, MultiStartDirection(doubleFlyerIndex), targetPosition, OnChangeSection, true);
        nextPos = Owner.Position;
    }

    /// <summary>Flights of a double-flyer mix leave to alternating sides: odd ones left, even ones right.</summary>
    public static Vector3 MultiStartDirection(int index)
    {
        // An angle of 180 gives (-2, 0, 0) and an angle of 0 gives (2, 0, 0).
        var degrees = index % 2 == 1 ? EngineRandom.Range(90f, 270f) : EngineRandom.Range(-90f, 90f);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(cos, sin, 0) * MultiStartLength;
    }

    public void SplineRetarget(Vector3 newTarget)
    {
        spline.Retarget(newTarget);
        // The re-aimed path is run from its beginning; percent follows t at the next Advance.
        t = 0;
    }

    /// <summary>
    /// The spline gets this as its callback, and the speed it sets scales how fast Advance raises
    /// t.
    /// </summary>
    public void OnChangeSection(float distance) => speed = speedCurve.Evaluate(distance);

    private void PrepareTilt()
    {
        if (canFlip)
            return;
        if (flipTf is null)
        {
            canFlip = true;
            return;
        }
        // Tilting stays locked until the idle lean ends, so the two tweens do not pull on flipTf
        // together. Without a flipTf there is nothing to wait for.
        flipTf.TweenRotation(ToRotation(flipIdleRotation), flipIdleDuration).OnComplete(() => canFlip = true);
        shadowTf?.TweenRotation(ToRotation(flipIdleRotation), flipIdleDuration);
    }

    /// <summary>
    /// Takes degrees per axis; the library call wants radians in the order yaw, pitch, roll, hence
    /// Y, X, Z. A Z of 20 becomes a roll of about 0.35.
    /// </summary>
    private static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * MathF.PI / 180f,
            degrees.X * MathF.PI / 180f,
            degrees.Z * MathF.PI / 180f
        );
}
