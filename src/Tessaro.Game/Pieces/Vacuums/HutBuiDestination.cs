namespace Tessaro.Pieces.Vacuums;

/// <summary>The end of the vacuum's path: it stands until the vacuum arrives, then leaves with it.</summary>
public sealed class HutBuiDestination : IBlock
{
    public HutBui? hutBui;

    public override bool CanItContainChip() => false;

    public override bool CanDestroy() => hutBui is { isReachDestination: true };

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        hutBui = null;
    }

    /// <summary>Behind a curtain the flag is hidden rather than drawn underneath.</summary>
    public override void RenderBehind(bool isBehind) => ActiveRenderer(!isBehind);
}
