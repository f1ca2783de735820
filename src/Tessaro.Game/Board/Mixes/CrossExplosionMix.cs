/*
 * Turns the swapped pair into rockets that cross at the mix slot. After Prepare has stored the
 * slot, Destroying locks it, hides the chips, waits for mixDuration and calls FireRockets. That
 * method has EmitBomb place and set up each clone of the CrossGrayBomb template, then hits them
 * all to set them off. A short final wait follows before the inherited Process removes the chips
 * and Kill releases the lock.
 */
using System.Collections;
using Tessaro.BoardView;
using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>A line rocket mixed with a rocket or a bomb: rockets fire along the row and the column, one or three wide.</summary>
public partial class CrossExplosionMix : IChipMix
{
    public const float EndDelay = 0.1f;
    public const int BlastVibrato = 500;

    /// <summary>
    /// Extra lines on each side of the centre: 0 gives a single cross of two rockets, 1 gives three
    /// rows and three columns.
    /// </summary>
    public int offset;
    /// <summary>
    /// The four flags feed Sides, which the simulation walks; FireRockets does not read them.
    /// </summary>
    public bool top;
    public bool right;
    public bool bottom;
    public bool left;
    public static readonly IReadOnlyList<Side> docSides = [Side.Top, Side.Bottom];
    public static readonly IReadOnlyList<Side> ngangSides = [Side.Left, Side.Right];
    public static readonly IReadOnlyList<Side> crossSides = [Side.Left, Side.Right, Side.Top, Side.Bottom];
    public Slot? chipMixSlot;
    public readonly ReusableWait delayMix = new();
    /// <summary>
    /// One list shared by reference among the contexts of a three-wide mix, so each context sees
    /// those added after it.
    /// </summary>
    public readonly List<HitContext> allHitContext = [];

    public override void Prepare(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        this.chipMixSlot = chipMixSlot;
        this.firstChip = firstChip;
        this.secondChip = secondChip;
    }

    /// <summary>The three-wide mix rumbles long and soft; the single cross is a short sharp jolt.</summary>
    private void BlastShake()
    {
        if (itemID == ItemID.CrossBigExplosionMix)
            GameCamera.main?.MediumExplosionShake(0.5f, BlastVibrato, 0.03f);
        else
            GameCamera.main?.MediumExplosionShake(0.1f, BlastVibrato, 0.08f);
    }

    /// <summary>
    /// Anything short of all four sides or the left and right pair falls back to top and bottom.
    /// For example, left, top and bottom without right gives docSides.
    /// </summary>
    public IReadOnlyList<Side> Sides() =>
        left && right && top && bottom ? crossSides
        : left && right ? ngangSides
        : docSides;

    public override IEnumerator Destroying()
    {
        if (chipMixSlot is null)
            yield break;
        if (itemID == ItemID.CrossBigExplosionMix)
            GameCamera.main?.PrepareExplosionShake(
                mixDuration,
                BigExplosionMix.PrepareVibrato,
                BigExplosionMix.PrepareStrength
            );
        sound?.Play(AnimName.Mixing);
        PlayEffect(mixEffect);
        var center = chipMixSlot.position;
        // A slot that is already locked is left out of the list, so Kill does not release a lock
        // this mix did not take.
        if (!chipMixSlot.gravityLock)
        {
            chipMixSlot.gravityLock = true;
            gravityLockSlots.Add(chipMixSlot);
        }
        firstChip?.Owner.SetActive(false);
        secondChip?.Owner.SetActive(false);
        if (mixDuration > 0)
        {
            delayMix.Reset(mixDuration);
            while (delayMix.IsWaiting)
                yield return null;
        }
        if (destroyEffect is not null)
            BlastShake();
        PlayEffect(destroyEffect);
        // The spread modifier is read after the wait, so it reflects the slot at the moment of
        // firing.
        FireRockets(center, chipMixSlot.SpreadModifierID(false));
        // Keeps the mix, and with it the lock on the centre slot, alive for a moment after the
        // rockets start.
        delayMix.Reset(EndDelay);
        while (delayMix.IsWaiting)
            yield return null;
    }

    private void FireRockets(int2 center, ItemID spread)
    {
        var template = Content.Instance?.GetTemplate<ISlotContent>(ItemID.CrossGrayBomb);
        allHitContext.Clear();
        // With no catalogue or template nothing is fired, but the mix still runs to its end and
        // takes both chips away.
        if (template is null)
            return;
        var rockets = new List<ISlotContent?> { EmitBomb(center, template, CrossDirection.Ngang, spread) };
        if (offset == 1)
        {
            rockets.Add(EmitBomb(center + int2.Top, template, CrossDirection.Ngang, spread));
            rockets.Add(EmitBomb(center + int2.Bottom, template, CrossDirection.Ngang, spread));
        }
        rockets.Add(EmitBomb(center, template, CrossDirection.Doc, spread));
        if (offset == 1)
        {
            rockets.Add(EmitBomb(center + int2.Left, template, CrossDirection.Doc, spread));
            rockets.Add(EmitBomb(center + int2.Right, template, CrossDirection.Doc, spread));
        }
        // Hitting starts only after every rocket is placed, so the shared context list is complete
        // before the first one goes off.
        foreach (var rocket in rockets)
            rocket?.Hit(null, false);
    }

    /// <summary>Places one rocket at a cell; the cell first takes the spread modifier of the mix.</summary>
    public ISlotContent? EmitBomb(int2 pos, ISlotContent template, CrossDirection direction, ItemID spreadItemID)
    {
        // Beside a mix at the board's edge there may be no active slot. The spread step is then
        // skipped, but the rocket is still created at that position with a null slot.
        var slot = Slot.allActive[pos];
        slot?.CheckSpreadModifier(
            HitContext.Spawn(HitReason.Unknown, ItemID.None, ItemColor.Unknown, spreadItemID, false)
        );
        if (Content.Instance is not { } catalogue)
            return null;
        var rocket = catalogue.Emit(template);
        rocket.spreadItemID = spreadItemID;
        rocket.Owner.Position = Slot.GetSlotPos(pos);
        rocket.slot = slot;
        // Only a CrossGrayBomb has a direction and line contexts to set up; any other clone is
        // returned as it is.
        if (rocket is not Pieces.Specials.CrossGrayBomb line)
            return rocket;
        line.position = pos;
        line.singleCross = false;
        line.Init(direction);
        var contexts = line.PrepareHitContexts(pos);
        // The three-wide mix's six rockets hit as one: a content reached by several of them loses one layer.
        if (offset == 1 && contexts is not null)
        {
            // The contexts join the list and also point to it, which links them with those of the
            // other five rockets.
            allHitContext.AddRange(contexts);
            foreach (var context in contexts)
                context.songSongContexts = allHitContext;
        }
        return rocket;
    }
}
