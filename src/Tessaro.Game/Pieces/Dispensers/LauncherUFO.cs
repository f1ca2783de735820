namespace Tessaro.Pieces.Dispensers;

/// <summary>The UFO launcher: every hit sends a UFO to the goal; when the goal needs no more, the launcher goes.</summary>
public sealed class LauncherUFO : BaseBlock
{
    public const string LaunchClip = "Destroy_1";

    public BaseContentGeneratorLimited? generatorLimited;

    private BaseContentGeneratorLimited? Limited => generatorLimited ??= generator as BaseContentGeneratorLimited;

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (CanDestroy())
            return true;
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        foreach (var animator in contentAims)
            animator.Play(LaunchClip, null, color);
        Limited?.GenerateGoalItem(GoalDispenser.Above(this));
        return true;
    }

    public override bool CanDestroy() => !CanGenerate();

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        GoalDispenser.FirstPoint(this);

    public override IEnumerable<string> GetAnimationNames() => [LaunchClip, .. base.GetAnimationNames()];
}

/// <summary>The launcher's generator: at the goal's limit the launcher takes itself away.</summary>
public sealed class LauncherUFOContent : BaseContentGeneratorLimited
{
    public override void OnReachedLimit()
    {
        base.OnReachedLimit();
        content?.Hit(null, true);
    }
}
