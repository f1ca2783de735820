using System.Collections;
using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Specials;

/// <summary>The area bomb: a special chip that clears the 5 by 5 square around it (not the line rocket, not the disco ball).</summary>
public partial class GrayBomb : IChip, IBombShot
{
    /// <summary>Reach of the blast in eight-side distance.</summary>
    public static int MaxDistance => 2;

    public const string CreateState = "Boom_Dynamite_creation";
    public static readonly int createHash = ClipHash.Of(CreateState);
    public const int CombinePriority = 3;

    public ClipStateMachine? bombAnim;

    public GrayBomb() => commonHitContextID = -1;

    public List<HitContext>? preparedHitContexts { get; set; }

    /// <summary>-1, or the common id a disco ball mix gives every bomb it emitted.</summary>
    public int commonHitContextID { get; set; }

    public bool MixFromDisco { get; set; }

    public bool MixFlyer { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        bombAnim?.PlayState(createHash);
        commonHitContextID = -1;
    }

    public override void Kill()
    {
        base.Kill();
        preparedHitContexts = null;
        commonHitContextID = -1;
        MixFromDisco = false;
        MixFlyer = false;
    }

    /// <summary>Prepares the blast's context ahead, so that a special made by the same swap is spared.</summary>
    public List<HitContext>? PrepareHitContexts(int2 position)
    {
        var group = SquareAround(position, MaxDistance);
        var context = HitContext.Spawn(
            HitReason.BombExplosion,
            itemID,
            ItemColor.Unknown,
            SpecialShots.SpreadId(this, slot),
            false
        );
        context.group.AddRange(group);
        preparedHitContexts = [context];
        return preparedHitContexts;
    }

    public void Explode() => SpecialShots.Explode(this);

    public int GetCombinePriority() => CombinePriority;

    public override IEnumerable<string> GetSoundNames()
    {
        yield return AnimName.Destroy;
        yield return AnimName.CreateByDisco;
    }

    public override IEnumerator Destroying()
    {
        if (!hasSlot)
            yield break;
        SpawnDestroyEffect();
        if (hasSound)
            sound!.Play(AnimName.Destroy);
        var prepared = preparedHitContexts is { Count: > 0 } ? preparedHitContexts[0] : null;
        BombExplore(
            itemID,
            prepared,
            slot!,
            MaxDistance,
            gravityLockSlots,
            null,
            spreadItemID,
            commonHitContextID,
            MixFromDisco,
            MixFlyer
        );
    }

    /// <summary>The slots of the board within an eight-side distance, in board order.</summary>
    public static List<Slot> SquareAround(int2 position, int reach) =>
        [.. Slot.all.Values.Where(s => s.position.EightSideDistanceTo(position) <= reach)];
}
