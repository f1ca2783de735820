using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Board;

// What a content plays: the hint's flashing, readied as it enters a board, and the names of the clips and sounds its
// kind plays, for its animators and sound lists.
public abstract partial class ISlotContent
{
    /// <summary>Hint flashing towards a side, until the next successful swap.</summary>
    public void Flashing(Side side)
    {
        flashing = true;
        var clip = side switch
        {
            Side.Right => AnimName.FlashingRight,
            Side.Top => AnimName.FlashingTop,
            Side.Left => AnimName.FlashingLeft,
            Side.Bottom => AnimName.FlashingBottom,
            _ => AnimName.Flashing,
        };
        foreach (var animator in contentAims)
            animator.Play(clip, null, ItemColor.Unknown);
        Project.onSwapSuccess.RemoveListener(StopFlashingListener);
        Project.onSwapSuccess.AddListener(StopFlashingListener);
    }

    public void StopFlashing()
    {
        if (!flashing)
            return;
        flashing = false;
        foreach (var animator in contentAims)
            animator.Play(AnimName.IdleList[1], null, ItemColor.Unknown);
        Project.onSwapSuccess.RemoveListener(StopFlashingListener);
    }

    // One listener per content for all its hints: a method group makes a new one each time it is named.
    private Action StopFlashingListener => stopFlashingListener ??= StopFlashing;

    private Action? stopFlashingListener;

    // What a hint plays: the flashing towards each side or in place, and the rest that ends it.
    private static readonly string[] HintReactions =
    [
        AnimName.Flashing,
        AnimName.FlashingLeft,
        AnimName.FlashingRight,
        AnimName.FlashingTop,
        AnimName.FlashingBottom,
        AnimName.IdleList[1],
    ];

    /// <summary>
    /// Readies what a hint plays on this content as it enters a board, so that a waiting board's first hint allocates
    /// nothing: its listener and its flashing clips. A content readied before (a pooled one) finds them ready.
    /// </summary>
    private void PrepareHint()
    {
        _ = StopFlashingListener;
        foreach (var animator in contentAims)
        {
            foreach (var reaction in HintReactions)
                animator.Prepare(reaction);
        }
    }

    public virtual IEnumerable<string> GetAnimationNames()
    {
        yield return AnimName.Awake;
        yield return AnimName.CreateNew;
        if (isChip)
        {
            yield return AnimName.Landing;
            yield return AnimName.LandingStrong;
        }
        if (isSimpleChip || isBomb)
        {
            yield return AnimName.Flashing;
            yield return AnimName.FlashingLeft;
            yield return AnimName.FlashingRight;
            yield return AnimName.FlashingTop;
            yield return AnimName.FlashingBottom;
        }
        yield return AnimName.Press;
        yield return AnimName.Unpress;
        foreach (var name in AnimName.NumberedFromOne(AnimName.Idle))
            yield return name;
        yield return AnimName.Destroy;
        foreach (var name in AnimName.NumberedFromOne(AnimName.Destroy))
            yield return name;
    }

    public virtual IEnumerable<string> GetSoundNames()
    {
        yield return AnimName.Awake;
        yield return AnimName.CreateNew;
        if (isBomb)
            yield return AnimName.CreateByDisco;
        yield return AnimName.Press;
        yield return AnimName.Unpress;
        yield return AnimName.Destroy;
        foreach (var name in AnimName.NumberedFromOne(AnimName.Destroy))
            yield return name;
        if (isChip)
        {
            yield return AnimName.StartRoiCheo;
            yield return AnimName.Landing;
        }
    }
}
