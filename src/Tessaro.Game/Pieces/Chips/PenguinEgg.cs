namespace Tessaro.Pieces.Chips;

/// <summary>An egg that falls like a chip and lands with a clip of its remaining layers.</summary>
public sealed class PenguinEgg : BaseChip
{
    public override void OnLand()
    {
        base.OnLand();
        foreach (var animator in contentAims)
            animator.Play($"Landing_{layer}", AnimName.IdleAnim(layer), ItemColor.Unknown);
    }

    public override IEnumerable<string> GetAnimationNames() =>
        [
            AnimName.Awake,
            "Idle_3",
            "Idle_2",
            "Idle_1",
            "Destroy_2",
            "Destroy_1",
            AnimName.Destroy,
            "Landing_3",
            "Landing_2",
            "Landing_1",
            AnimName.Press,
        ];
}

/// <summary>A chip with nothing beyond the chip base; its template decides its look.</summary>
public sealed class FakeSimpleChip : IChip;
