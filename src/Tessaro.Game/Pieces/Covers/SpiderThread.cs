namespace Tessaro.Pieces.Covers;

/// <summary>A web over a slot, with the layers the level gives it, torn by matches beside it.</summary>
public sealed class SpiderThread : IProtectModifier
{
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        var layers = info.GetParameter("layer").Int;
        MaxLayer = layers;
        layer = layers;
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (IsNearMatchHitSolution(hitPos, hitContext))
            Hit(hitContext, false);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (hasDestroyingEffect && Content.Instance?.Emit(destroyingEffect!) is { } effect)
        {
            effect.Owner.Position = Owner.Position;
            effect.Play(null);
        }
    }
}

/// <summary>A rope over a slot: everything it does is its template's layers and hit kinds.</summary>
public sealed class Rope : IProtectModifier;
