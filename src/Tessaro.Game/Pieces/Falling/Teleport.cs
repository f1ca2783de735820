using System.Numerics;
using System.Xml.Linq;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Falling;

/// <summary>
/// A slot modifier through which chips that cannot fall further leave the board and come back in at a target slot
/// elsewhere, going on falling from there. The exit portal moves onto the target slot while the teleport lives.
/// </summary>
public sealed class Teleport : ISlotModifier, ITeleport
{
    public const string TargetKey = "target";

    public required SceneObject enter;
    public required SceneObject enterPosNode;
    public SceneObject? enterMask;
    public required SceneObject exit;
    public required SceneObject exitPosNode;
    public SceneObject? exitMask;

    public Slot? target { get; private set; }
    public int2? target_postion;
    public Vector3 enterEndPoint;
    public Vector3 exitStartPoint;

    SceneObject? ITeleport.enterPos => enterPosNode;

    SceneObject? ITeleport.exitPos => exitPosNode;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        var cell = info.GetParameter(TargetKey).Coordinate;
        target = cell is null ? null : Slot.all[cell];
        if (target is null)
        {
            DetachAndKill(slot);
            return;
        }
        target_postion = cell;
        exit.SetParent(target.Owner, keepWorld: false);
        exit.LocalPosition = Vector3.Zero;
        OnTargetSlotCheMapChanged(target, target.isCheMap);
        target.OnCheMapChanged.RemoveListener(OnTargetSlotCheMapChanged);
        target.OnCheMapChanged.AddListener(OnTargetSlotCheMapChanged);
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        if (target is null)
            return;
        var offset = Project.generator_spawn_offset;
        var feeder = FeedersOf(slot).FirstOrDefault();
        var entry = feeder is null ? Side.Bottom : MyUtils.ToSide(slot.position - feeder.position);
        if (PortalTurn.EntryOf(entry) is var (entryPoint, entryTurn))
        {
            enterEndPoint = entryPoint;
            enter.LocalRotation = entryTurn;
        }
        enterPosNode.LocalPosition = enterEndPoint * offset;
        enterMask?.SetParent(slot.Owner, keepWorld: false);
        var exitSide = target.fallingSlotsCount > 0 ? target.fallingSides[0] : Side.Bottom;
        if (PortalTurn.ExitOf(exitSide) is var (exitPoint, exitTurn))
        {
            exitStartPoint = exitPoint;
            exit.LocalRotation = exitTurn;
        }
        exitPosNode.LocalPosition = exitStartPoint * offset;
        exitMask?.SetParent(target.Owner, keepWorld: false);
    }

    /// <summary>Shows or hides the entry portal only; the exit belongs to the target slot's look.</summary>
    public override void ActiveRenderer(bool isActive) => enter.SetActive(isActive);

    /// <summary>The exit portal shows exactly while nothing covers the target slot.</summary>
    public void OnTargetSlotCheMapChanged(Slot changed, bool isCheMap) => exit.SetActive(!isCheMap);

    public override void Kill()
    {
        target?.OnCheMapChanged.RemoveListener(OnTargetSlotCheMapChanged);
        GatherParts();
        target = null;
        target_postion = null;
        enterEndPoint = Vector3.Zero;
        exitStartPoint = Vector3.Zero;
        base.Kill();
    }

    public override void Serialize(XElement xContent)
    {
        if (target is not null)
            xContent.SetAttributeValue(TargetKey, target.position.ToString());
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        if (xContent.Attribute(TargetKey)?.Value is not { } text)
            return;
        slotContent.GetParameter(TargetKey).Coordinate = int2.Parse(text);
    }

    /// <summary>For the level editor's cell tags: the cell holds a teleport.</summary>
    public static bool IsTagVisible(SlotSettings slot) => slot.content.Any(c => c.name == nameof(Teleport));

    private static IEnumerable<Slot> FeedersOf(Slot slot) =>
        Slot.allActive.Values.Where(s =>
            Enumerable.Range(0, s.fallingSlotsCount).Any(i => ReferenceEquals(s.fallingSlots[i], slot))
        );

    // The portal parts travel to other slots; a pooled teleport must be whole again.
    private void GatherParts()
    {
        Owner.SetParent(null, keepWorld: false);
        foreach (var part in new[] { enterMask, exitMask, exit })
            part?.SetParent(Owner, keepWorld: false);
        exit.LocalPosition = Vector3.Zero;
        exit.LocalRotation = Quaternion.Identity;
        enter.LocalRotation = Quaternion.Identity;
        exit.SetActive(true);
    }

    private void DetachAndKill(Slot slot)
    {
        slot.DetachContent(this, false);
        Kill();
    }
}
