using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Dispensers;

/// <summary>The cookie jar: every hit hands a cookie to the goal; when the goal needs no more, the jar goes.</summary>
public sealed class CookiesJar : BaseBlock
{
    private static readonly string[] rungClips = ["Rung_0", "Rung_1", "Rung_2"];

    public SceneObject? leftConnect;
    public SceneObject? rightConnect;

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (hitContext?.reason == HitReason.Universal)
            return true;
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        var rung = rungClips[World.Random.Cosmetic.Next(rungClips.Length)];
        foreach (var animator in contentAims)
            animator.Play(rung, null, color);
        generator?.GenerateGoalItem(collectTf?.Position ?? GoalDispenser.Above(this));
        return true;
    }

    public override bool CanDestroy() => !CanGenerate();

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        GoalDispenser.FirstPoint(this);

    /// <summary>A row of jars shows its end pieces only at its two ends.</summary>
    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        leftConnect?.SetActive(!SameAt(target, Side.Left));
        rightConnect?.SetActive(!SameAt(target, Side.Right));
    }

    private bool SameAt(Slot target, Side side) => target[side]?.block?.itemID == itemID;

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Destroy, .. rungClips];
}

/// <summary>The cookie jar's generator: at the goal's limit the jar breaks itself open.</summary>
public sealed class CookiesJarContent : BaseContentGeneratorLimited
{
    public override void OnReachedLimit()
    {
        base.OnReachedLimit();
        content?.Hit(GoalDispenser.SelfHit(), true);
    }
}
