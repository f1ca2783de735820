using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>The ordinary coloured chip; it has no component.</summary>
public class SimpleChip : IChip, IDefaultSlotContent
{
    /// <summary>The chip's colour sprites.</summary>
    public List<Tessaro.Engine.Scenes.Component> sprites = [];

    /// <summary>Always true; the game itself never asks.</summary>
    public bool CanBeSetInNewSlot(object? profile, Slot slot) => true;

    /// <summary>A plain chip always has one layer.</summary>
    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        info.GetParameter("layer").Int = 1;
        base.OnSetupByContentInfo(target, info);
    }

    /// <summary>Keeps the chip inside the session's colours; no layers and no creation effect.</summary>
    public override void OnSetup(Slot target, bool generateSlot)
    {
        var sessionColors = SessionInfo.current?.colorMask.Values;
        if (sessionColors is not null && sessionColors.Contains(color))
            return;
        Repaint(SessionInfo.RandomMaskColor());
    }
}
