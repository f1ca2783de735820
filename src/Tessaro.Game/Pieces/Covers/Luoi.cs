using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Covers;

/// <summary>
/// The net over a slot. Its first hit, or a match beside it, only cracks it; a whole connected group of cracked nets
/// is then destroyed at once by the nets' reaction.
/// </summary>
public sealed class Luoi : IProtectModifier, IStopFalling
{
    /// <summary>Which piece of a line of nets a net shows; a cracked look is the plain one plus three.</summary>
    public enum LuoiDirection
    {
        Up = 0,
        Center = 1,
        Down = 2,
        UpCracked = 3,
        CenterCracked = 4,
        DownCracked = 5,
    }

    private const int Layers = 2;
    private const int CrackedOffset = 3;

    public LuoiDirection luoiDirection;
    public required SceneObject ngang;
    public required SceneObject doc;
    public bool IsCracked;
    public bool AllCracked;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        Reaction.AddReaction<LuoiReaction>();
        // A pooled net must come back whole.
        IsCracked = false;
        AllCracked = false;
        ngang.SetActive(false);
        doc.SetActive(false);
        luoiDirection = LuoiDirection.Up;
        MaxLayer = Layers;
        layer = Layers;
        PickSprite(slot);
    }

    public override bool Hit(HitContext? hitContext, bool ignoreLayer)
    {
        if (AllCracked)
        {
            layer = 0;
            return base.Hit(hitContext, ignoreLayer);
        }
        var wasCracked = IsCracked;
        OnCracked();
        return !wasCracked;
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (slot is { } own && own.nearStraightSlot.Exists(s => s.position == hitPos))
            OnCracked();
    }

    public void OnCracked()
    {
        if (IsCracked)
            return;
        if (hasDestroyingEffect && Content.Instance?.Emit(destroyingEffect!) is { } effect)
        {
            effect.Owner.Position = Owner.Position;
            effect.Play(null);
        }
        if (hasSound)
            sound!.Play(AnimName.BreakLayer);
        foreach (var holder in new[] { doc, ngang })
        {
            if (holder.ActiveSelf)
                holder.GetComponent<SetRandomSprite>()?.Set((int)luoiDirection + CrackedOffset);
        }
        IsCracked = true;
    }

    // Nets beside each other draw as one line: across when a neighbour is left or right, else up and down.
    private void PickSprite(Slot slot)
    {
        var left = HasNet(slot, Side.Left);
        var right = HasNet(slot, Side.Right);
        SceneObject holder;
        if (left || right)
        {
            holder = ngang;
            luoiDirection = EndOf(left, right);
        }
        else
        {
            var top = HasNet(slot, Side.Top);
            var bottom = HasNet(slot, Side.Bottom);
            // A lone net still shows itself, as the middle of a line of one.
            holder = top || bottom ? doc : ngang;
            luoiDirection = top || bottom ? EndOf(top, bottom) : LuoiDirection.Center;
        }
        holder.SetActive(true);
        holder.GetComponent<SetRandomSprite>()?.Set((int)luoiDirection);
    }

    private static LuoiDirection EndOf(bool before, bool after) =>
        before && after ? LuoiDirection.Center
        : before ? LuoiDirection.Down
        : LuoiDirection.Up;

    private static bool HasNet(Slot slot, Side side) => slot[side]?.GetModifier(ItemID.Luoi) is not null;
}
