using System.Collections;
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Water;

/// <summary>
/// A slot modifier that swallows the chip standing in its slot after every move: the chip shrinks away, a wave
/// plays, and the board refills. Its cells can be drawn together as one area by a slot renderer.
/// </summary>
public sealed class Water : ISlotModifier
{
    public const string DropSound = "Drop";

    /// <summary>How long a swallowed chip takes to shrink away.</summary>
    public const float playTime = 0.6f;

    public SlotRenderer? slotRenderer;
    public IEffect? waveEffect;

    private static readonly Engine.WorldLocal<SlotRenderer?[]> shared = new(() => [null]);

    /// <summary>The one area drawing of the running level, shared by every water cell.</summary>
    public static SlotRenderer? renderer
    {
        get => shared.Value[0];
        set => shared.Value[0] = value;
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        // A drawing left over from a level that ended without its end event is back in its pool: take a fresh one.
        if (renderer is { } left && !(left.IsAlive() && left.Owner.ActiveSelf))
            renderer = null;
        if (renderer is null && slotRenderer is not null && Content.Instance?.Emit(slotRenderer) is { } made)
        {
            renderer = made;
            made.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
            var cells = SessionInfo.current?.design.slots.Where(s => s.content.Exists(c => c.name == Owner.Name));
            made.Rebuild([.. (cells ?? []).Select(s => s.position)]);
        }
        // The area drawing is the pool's once the level ends; the next level draws its own.
        Project.onLevelEnd.RemoveListener(ForgetRenderer);
        Project.onLevelEnd.AddListener(ForgetRenderer);
        Reaction.AddReaction<WaterReaction>();
    }

    public static void ForgetRenderer() => renderer = null;

    /// <summary>For the level editor's cell tags: the cell holds water.</summary>
    public static bool IsTagVisible(SlotSettings slot) => slot.content.Exists(c => c.name == nameof(Water));

    public override IEnumerable<string> GetSoundNames() => [DropSound];

    public override IEnumerable<string> GetAnimationNames() => [DropSound];
}

/// <summary>After every move, every water cell that holds a chip swallows it.</summary>
public sealed class WaterReaction : OneTimeReaction
{
    public override int GetPriority() => -50;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => ILiveContent.all.Exists(c => c is Water);

    public override IEnumerator React()
    {
        var ocean = ILiveContent.all.OfType<Water>().Where(w => w.isActiveContent && w.slot?.chip is not null).ToList();
        if (ocean.Count == 0)
            yield break;
        IEffect? firstWave = null;
        foreach (var water in ocean)
        {
            if (water.hasSound)
                water.sound!.Play(Water.DropSound);
            if (water.waveEffect is not null && Content.Instance?.Emit(water.waveEffect) is { } wave)
            {
                wave.Owner.Position = water.Owner.Position;
                wave.Play(null);
                firstWave ??= wave;
            }
        }
        var chips = ocean.Select(w => w.slot!.chip!).ToList();
        for (var t = 1f; t > 0; t -= Engine.World.Current.Clock.DeltaTime / Water.playTime)
        {
            foreach (var chip in chips)
                chip.Owner.LocalScale = new Vector3(t, t, t);
            yield return null;
        }
        foreach (var water in ocean)
        {
            if (water.slot?.chip is { targeted: false } swallowed)
                swallowed.Hide(null);
        }
        // A chip another action had reserved stays in play, and must be seen again.
        foreach (var chip in chips.Where(c => !c.killed))
            chip.Owner.LocalScale = Vector3.One;
        while (firstWave is not null && firstWave.Owner.ActiveSelf)
            yield return null;
        yield return ReactionResult.Gravity;
    }
}
