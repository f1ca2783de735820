namespace Tessaro.Pieces.Chips;

/// <summary>A chip with clips of its own and no further rule.</summary>
public sealed class Bird : BaseChip
{
    public override IEnumerable<string> GetAnimationNames() =>
        ["Idle_1", AnimName.Awake, AnimName.CreateNew, AnimName.Destroy, AnimName.Landing, AnimName.Press];
}
