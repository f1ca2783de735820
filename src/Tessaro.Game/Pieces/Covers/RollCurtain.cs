/*
 * Keeps a blind's state on its root cell and lets the other cells pass hits to it. Setup runs in
 * two passes: each cell first reads its group number and root flag, then the root collects the
 * cells and sizes the cloth. A hit that changes the root's layer starts a routine that shrinks the
 * cloth, hides the bottom row and briefly locks the freed slots. The destroy routine waits until
 * these routines have finished.
 */
using System.Collections;
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Covers;

/// <summary>
/// A roller blind over one or two columns of slots. All its cells form one group whose root, in the top row, takes
/// every hit; each hit rolls the blind up by one row, and the hit that takes the last row destroys it.
/// </summary>
public sealed partial class RollCurtain : IProtectModifier, IGroupCover
{
    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const float crushDuration = 0.5f;
    /// <summary>
    /// Waited twice in a roll-up, so 0.25 + 0.25 matches the 0.5 of crushDuration and the routine
    /// ends with the cloth's tween.
    /// </summary>
    private const float CrushWait = 0.25f;

    public IEffect? col1Destroy;
    public IEffect? col2Destroy;
    public int groupID;
    public bool isRoot;
    /// <summary>
    /// Filled on the root only and ordered from the top row down; on other cells it stays empty, so
    /// group questions must go through root.
    /// </summary>
    public List<RollCurtain> group = [];
    /// <summary>
    /// Null from the first setup pass until the root's late setup, which also points the root at
    /// itself.
    /// </summary>
    public RollCurtain? root;

    bool IGroupCover.IsGroupRoot => isRoot;
    public required SceneObject objRollCurtain;

    /// <summary>The cloth, scaled in height to the rows left; it hangs from the root's top edge.</summary>
    public required SceneObject curtain;
    public SceneObject[] curtainColumn = [];
    public int column = 1;
    public int crushCount;

    /// <summary>Players of the roller's own motion, played together whenever the curtain loses a row.</summary>
    public List<ClipPlayer> curtainAnim = [];

    /// <summary>The dust shaken out at each roll.</summary>
    public List<ParticleSystem> hitParticle = [];
    private readonly ReusableWait waitCrush = new();

    public void OnValidate() => canDestroyIgnoreLayer = false;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        groupID = info.GetParameter(GroupIDKey).Int;
        isRoot = info.GetParameter(IsRootKey).Bool;
        // A curtain pooled in the middle of a roll-up would otherwise wait for it for ever.
        crushCount = 0;
        group.Clear();
        root = null;
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        if (isRoot)
            GatherGroup(slot);
        else
        {
            // The rows are counted on the root; a plain cell carries a single layer of its own.
            MaxLayer = 1;
            layer = 1;
        }
        objRollCurtain.SetActive(isRoot);
    }

    private void GatherGroup(Slot slot)
    {
        // Needs the group numbers of all cells to be read already, hence the late pass. The
        // descending sort puts the bottom row last, which IE_ChangeSize relies on when it removes
        // cells from the end.
        group = Slot
            .allActive.Values.Select(s => s.GetModifier(itemID))
            .OfType<RollCurtain>()
            .Where(c => c.groupID == groupID)
            .OrderByDescending(c => c.slot!.position.y)
            .ToList();
        // Two columns are recognised by a group cell directly right of the root, so the root has
        // to be the left cell of its row. Eight cells in two columns give 8 / 2 = 4 layers, one
        // per row.
        column = group.Exists(c => c.slot!.position == slot.position + int2.Get(1, 0)) ? 2 : 1;
        MaxLayer = group.Count / column;
        layer = MaxLayer;
        score = 0;
        for (var i = 0; i < curtainColumn.Length; i++)
            curtainColumn[i].SetActive(i + 1 == column);
        SetClothRows(layer);
        foreach (var cell in group)
            cell.root = this;
    }

    private void SetClothRows(float rows)
    {
        // Also the tween's setter, so rows may be fractional while the cloth rolls up.
        var scale = curtain.LocalScale;
        curtain.LocalScale = new Vector3(column, rows, scale.Z);
    }

    public override bool CanHitWithContext(HitContext? context, bool ignoreLayer)
    {
        if (!Groups.GroupRules.Accepts(this, root ?? this, context))
            return false;
        if (!isRoot)
        {
            // The root takes the hit, and false keeps this cell from spending its own single layer
            // on it.
            root?.Hit(context, ignoreLayer);
            return false;
        }
        if (!ignoreLayer)
            CheckHitSongSong(context);
        return true;
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (!hitByNearMatch() || root is not { } owner)
            return;
        // Distance 0 or 1 from any cell counts, and Exists stops at the first, so one call gives
        // the root at most one hit however many cells touch the match.
        if (owner.group.Exists(c => c.slot is { } s && s.position.FourSideDistanceTo(hitPos) <= 1))
            owner.Hit(hitContext, false);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (!isRoot)
            return;
        if (isBreakLayer && hasAnimation)
            contentAims[0].Play("Hit", "Scroll", ItemColor.Unknown);
        if (isBreakLayer)
            PlayRollers();
        if (isBreakLayer && hasSound)
            sound!.Play(AnimName.DestroyAnim(newLayer));
        AddRoutine(IE_ChangeSize());
    }

    public IEnumerator IE_ChangeSize()
    {
        // Counted before the first yield, so Destroying sees a roll-up as soon as it has begun;
        // each increment needs the decrement at the end.
        crushCount++;
        Tween.To(curtain, () => curtain.LocalScale.Y, SetClothRows, layer, crushDuration).SetEase(Ease.Linear);
        foreach (var dust in hitParticle)
            dust.Play();
        var freed = new List<Slot>();
        // With 6 cells in 2 columns this is 4, so indexes 5 and 4 go and two rows remain. Counting
        // down keeps the indexes still to visit valid after RemoveAt.
        var bottomRow = Math.Max(0, group.Count - column);
        for (var i = group.Count - 1; i >= bottomRow; i--)
        {
            var cell = group[i];
            // The root leaves the list with the last row but is not hidden here, since its own
            // destruction ends the whole piece.
            if (!ReferenceEquals(cell, this) && cell.slot is { } cellSlot)
            {
                freed.Add(cellSlot);
                cell.Hide(context);
            }
            group.RemoveAt(i);
        }
        // Holds gravity off the uncovered slots for the first half of the roll-up.
        foreach (var s in freed)
            s.gravityLock = true;
        waitCrush.Reset(CrushWait);
        while (waitCrush.IsWaiting)
            yield return null;
        foreach (var s in freed)
            s.gravityLock = false;
        waitCrush.Reset(CrushWait);
        while (waitCrush.IsWaiting)
            yield return null;
        crushCount--;
    }

    public override IEnumerator Destroying()
    {
        // Lets the last roll-up finish before the destroy animation and effect start.
        while (crushCount > 0)
            yield return null;
        if (hasAnimation)
            contentAims[0].Play(AnimName.Destroy, null, ItemColor.Unknown);
        if (isRoot)
            EmitColumnEffect();
        yield return null;
    }

    private void PlayRollers()
    {
        foreach (var player in curtainAnim)
        {
            if (player.DefaultClip is { } clip)
                player.Play(clip);
        }
    }

    private void EmitColumnEffect()
    {
        var template = column == 1 ? col1Destroy : col2Destroy;
        // Falls back to the curtain's own object when no column object exists for this width.
        var at = curtainColumn.Length >= column ? curtainColumn[column - 1] : Owner;
        if (template is null || Content.Instance?.Emit(template) is not { } effect)
            return;
        effect.Owner.Position = at.Position;
        effect.Play(null);
    }

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Destroy, "Hit", "Scroll"];
}
