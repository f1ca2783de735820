/*
 * Focuses the slots whose current content carries a tag, with the same lift and undo as a slot
 * focus but without the glow marks. FocusOnCandyWithTag subscribes to onHitSolution, and the next
 * hit runs OnHitCandy, which ends the focus through the remembered currentTag.
 */
namespace Tessaro.Tutorials;

public sealed partial class UIFocus
{
    /// <summary>Lifts the slots of the board contents with a tag; the next hit on the board ends the focus.</summary>
    public void FocusOnCandyWithTag(string tag, bool clickToHidePanel, bool hidden)
    {
        var tagged = TaggedContents(tag);
        if (tagged.Count == 0)
            return;
        Project.onHitSolution.RemoveListener(OnHitCandy);
        Project.onHitSolution.AddListener(OnHitCandy);
        highLightType = HighLightType.Candy_Tag;
        currentTag = tag;
        this.clickToHidePanel = clickToHidePanel;
        SetFocus(colliderBlock, true, hidden);
        foreach (var content in tagged)
            HighLightCandy(content.slot!);
    }

    public void OnHitCandy(int2 position, HitContext context)
    {
        // The interface tag focus writes currentTag too, so the type is checked before the tag is
        // used.
        if (highLightType == HighLightType.Candy_Tag && currentTag is not null)
            NoFocusOnCandyWithTag(currentTag);
    }

    public void NoFocusOnCandyWithTag(string tag)
    {
        Project.onHitSolution.RemoveListener(OnHitCandy);
        SetFocus(colliderBlock, false, false);
        if (TaggedContents(tag).Count > 0)
            UnHighLightCandy();
    }

    /// <summary>
    /// Contents without a slot are dropped here, which lets the caller use slot! when lifting.
    /// </summary>
    static List<ISlotContent> TaggedContents(string tag) =>
        Slot
            .allActive.Values.Select(static slot => slot.GetCurrentContent())
            .OfType<ISlotContent>()
            .Where(content => content.Owner.Tag == tag && content.slot is not null)
            .ToList();
}
