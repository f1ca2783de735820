using System.Collections;
using Tessaro.Foundation;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>A generator that leaves a booster in its piece's slot when the piece is destroyed.</summary>
public class BaseContentGeneratorBooster : BaseContentGenerator
{
    public ItemID boosterID;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) =>
        boosterID = (ItemID)info.GetParameter("BoosterID").Int;

    public override IEnumerator Destroying()
    {
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
        GenerateRandomBooster(boosterID);
    }

    /// <summary>Puts a booster (a random one for 0) into the owning piece's slot.</summary>
    public void GenerateRandomBooster(ItemID id)
    {
        if (!CanGenerate())
            return;
        if (id == ItemID.None)
            id = boosterIDs[EngineRandom.Range(0, boosterIDs.Count)];
        OnGenerate(id, 1, false);
        OnGenerate(id, 1, true);
        var template = Content.Instance?.GetTemplate<ISlotContent>(id);
        if (template is null || content?.slot is not { } slot)
            return;
        FieldAssistant.Add(template, slot, color, false, null, Side.Top, CrossDirection.Random, false);
    }
}

/// <summary>A generator that releases one goal item, collected at once, when its piece is destroyed.</summary>
public class BaseContentGeneratorGoalItem : BaseContentGenerator
{
    /// <summary>How far above the piece a goal item appears when the piece has no collect point.</summary>
    public const float NoCollectPointRise = 0.3f;

    public override IEnumerator Destroying()
    {
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
        var pos =
            content?.collectTf?.Position ?? Owner.Position + new System.Numerics.Vector3(0, NoCollectPointRise, 0);
        GenerateGoalItem(pos);
    }
}
