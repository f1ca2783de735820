using System.Collections;
using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Blockers;

/// <summary>
/// The compass: a chip whose needle turns a quarter clockwise after every move; only a match in the cell the needle
/// points to breaks it.
/// </summary>
public sealed class LaBan : IChip
{
    public const string moveDirectionKey = "direction";
    private static readonly Side[] randomSides = [Side.Top, Side.Right, Side.Bottom, Side.Left];

    public Side currentSide = (Side)(-1);
    public SceneObject? needle;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        SetupLayer(1);
        var given = info.GetParameter(moveDirectionKey).Int;
        currentSide = given == -1 ? randomSides[EngineRandom.Range(0, 100) % 4] : (Side)given;
        ChangeSpriteBySide(currentSide);
        AddContentReaction();
    }

    public override void AddContentReaction() => Reaction.AddReaction<LaBanReaction>();

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (slot?[currentSide] is { } pointed && pointed.position == hitPos)
            Hit(hitContext, false);
    }

    /// <summary>A quarter turn clockwise on the four main sides; anything else points up.</summary>
    public static Side GetNextSide(Side side) =>
        side switch
        {
            Side.Right => Side.Bottom,
            Side.Top => Side.Right,
            Side.Bottom => Side.Left,
            Side.Left => Side.Top,
            _ => Side.Top,
        };

    public void OnNextDirection()
    {
        if (slot is null || slot.isProtectModifier)
            return;
        currentSide = GetNextSide(currentSide);
        ChangeSpriteBySide(currentSide);
    }

    /// <summary>Plays the needle's clip for a side and turns the needle to it.</summary>
    public void ChangeSpriteBySide(Side side)
    {
        var (clip, degrees) = side switch
        {
            Side.Right => ("Right", -90f),
            Side.Top => ("Top", 0f),
            Side.Left => ("Left", 90f),
            Side.Bottom => ("Bottom", 180f),
            _ => ((string?)null, 0f),
        };
        if (clip is null)
            return;
        if (hasAnimation)
            contentAims[0].Play(clip, null, ItemColor.Unknown);
        if (needle is not null)
            needle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
    }
}

/// <summary>After every move each compass that is not covered turns its needle.</summary>
public sealed class LaBanReaction : OneTimeReaction
{
    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.LaBan, out var compasses) && compasses.Count > 0;

    public override IEnumerator React()
    {
        foreach (var slot in Slot.allActive.Values.ToList())
            (slot.GetCurrentContent() as LaBan)?.OnNextDirection();
        yield return ReactionResult.Complete;
    }
}
