using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Big;

/// <summary>
/// The wrapped gummy candy: a chip over two cells, lying or standing, whose two halves break one at a time; each
/// lost half counts towards the gummy candies, and the unwrapped candy scatters gummies over the board.
/// </summary>
public sealed class GummyWrappedCandy : BaseBigChip
{
    /// <summary>Half a cell: the middle of the candy, where its burst plays.</summary>
    public const float AnchorOffset = 0.35f;

    /// <summary>The lying looks of the two halves, and the standing ones.</summary>
    public List<SceneObject> spriteNgang = [];
    public List<SceneObject> spriteDoc = [];
    private Side _rotate = Side.Top;

    public Side rotate
    {
        get => _rotate;
        set
        {
            _rotate = value;
            var standing = !IsLying(value);
            for (var i = 0; i < spriteDoc.Count; i++)
                spriteDoc[i].SetActive(standing);
            for (var i = 0; i < spriteNgang.Count; i++)
                spriteNgang[i].SetActive(!standing);
            if (destroyFxPos is { } anchor)
                anchor.LocalPosition = standing ? new Vector3(0, AnchorOffset, 0) : new Vector3(AnchorOffset, 0, 0);
        }
    }

    public override int layer
    {
        get => base.layer;
        set
        {
            if (LayerLoss.IsLost(value, base.layer, MaxLayer))
                Project.OnTargetLayerChanged.Invoke(ItemID.GummyCandy, GummyMaker.CandyLayerReward);
            base.layer = value;
        }
    }

    public static bool IsLying(Side side) => side is Side.Right or Side.Left;

    public override IReadOnlyList<int2> Shape(Side direction) =>
        IsLying(direction) ? BigObjectHelper.Shape1x2Right : BigObjectHelper.Shape1x2Top;

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        base.OnSetupByContentInfo(target, info);
        rotate = Direction;
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        base.OnSetup(target, generateSlot);
        rotate = Direction;
    }
}
