using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>
/// A generator that makes only as many items as the level's goals still need. Every limited generator of one item
/// shares one budget; when it is spent, each shows its marker and can no longer be hit.
/// </summary>
public class BaseContentGeneratorLimited : BaseContentGenerator
{
    private sealed class Budgets
    {
        public readonly Dictionary<ItemID, int> prepare = [];
        public readonly Dictionary<ItemID, int> real = [];
    }

    private static readonly WorldLocal<Budgets> budgets = new(() => new Budgets());

    public SceneObject? objReachLimit;

    /// <summary>Booked budget: items that may still be started.</summary>
    public static Dictionary<ItemID, int> prepareGenerateCount => budgets.Value.prepare;

    /// <summary>Real budget: items that may still be created.</summary>
    public static Dictionary<ItemID, int> realGenerateCount => budgets.Value.real;

    /// <summary>The real or the booked budget of an item; writing it shows the markers once the real one is 0.</summary>
    public static int Item(ItemID id, bool real) =>
        (real ? realGenerateCount : prepareGenerateCount).GetValueOrDefault(id);

    public static void SetItem(ItemID id, bool real, int value)
    {
        (real ? realGenerateCount : prepareGenerateCount)[id] = value;
        if (!realGenerateCount.TryGetValue(id, out var left) || left != 0)
            return;
        var all = AllLimited(id);
        for (var i = all.Count - 1; i >= 0; i--)
            all[i].OnReachedLimit();
    }

    private static List<BaseContentGeneratorLimited> AllLimited(ItemID id) =>
        ILiveContent
            .all.OfType<ISlotContent>()
            .Select(c => c.generator)
            .OfType<BaseContentGeneratorLimited>()
            .Where(g => g.generateItem == id)
            .ToList();

    public override bool CanGenerate() => Item(generateItem, false) > 0;

    public override bool CanHitWithContext(HitContext? context, bool ignoreLayer) =>
        CanGenerate() && base.CanHitWithContext(context, false);

    public override bool OnHitSolution(int2 hitPos, HitContext context) =>
        CanGenerate() && base.OnHitSolution(hitPos, context);

    public override void OnGenerate(ItemID itemID, int count, bool real) =>
        SetItem(itemID, real, Item(itemID, real) - count);

    public override int FlyerTargetMax(Slot s)
    {
        var perOwner = Math.Max(1, content?.generatorItemCount ?? 0);
        var booked = Item(generateItem, false);
        return (int)Math.Ceiling(booked / (double)perOwner) * Math.Max(1, layer);
    }

    public virtual void OnReachedLimit() => objReachLimit?.SetActive(true);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        objReachLimit?.SetActive(false);
        var goal = SessionInfo.current?.goals.FirstOrDefault(g => !g.IsComplete() && g.GetTargetID() == generateItem);
        if (goal is null)
        {
            SetItem(generateItem, false, 0);
            SetItem(generateItem, true, 0);
            return;
        }
        var need = goal.GetNeedGenerateTargetCount();
        SetItem(generateItem, true, need);
        SetItem(generateItem, false, need);
    }
}
