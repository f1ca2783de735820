namespace Tessaro.Pieces.Big;

/// <summary>The potion shelf: a 2 x 2 block of bottles in the colours its level code names, each broken by its colour.</summary>
public sealed class BigBlockPoitionBottle : BaseBigBlock
{
    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        var colors = BottleColors(info.GetParameter("color").ItemColor);
        for (var i = 0; i < curItems.Count; i++)
            curItems[i].color = colors[i % colors.Count];
    }

    /// <summary>
    /// The session colours that the code holds, then purple once more when the code holds it: a session may lack
    /// purple, and in one that has it a purple code weighs purple twice. All session colours when none is left.
    /// </summary>
    public static List<ItemColor> BottleColors(ItemColor code)
    {
        var session = BigBlockPoints.SessionColors();
        var colors = session.Where(c => (code & c) != 0).ToList();
        if ((code & ItemColor.Purple) != 0)
            colors.Add(ItemColor.Purple);
        return colors.Count > 0 ? colors
            : session.Count > 0 ? session
            : [ItemColor.Purple];
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        BigBlockPoints.StandsIn(this, checkSlot)
            ? BigBlockPoints.WithLastLayerBonus(base.GetPoint(checkSlot, mixBomb, crossDirection), layer)
            : 0;
}
