/*
 * Points the player at tagged interface objects and waits until UIFocus stops focusing. It tracks
 * no click of its own: the inherited Logic calls Focus, polls Waiting each frame, then has CleanUp
 * remove the hand and bubble.
 */
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>Lifts the interface objects with a tag above the dim and waits for the focus to be answered.</summary>
public sealed class ActionWaitClickUiWithTag : FocusAction
{
    public string tag = "";
    public bool clickToHidePanel;
    HandTut? hand;

    protected override string FocusErrorTag => "Dialogue FocusOnUIWithTag";

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("tag", tag);
        element.SetAttributeValue("clickToHidePanel", ScriptValues.WordText(clickToHidePanel));
        WriteSayAndFlags(element);
    }

    public override void Deserialize(XElement element)
    {
        // The tag is required: a missing attribute throws, while an empty one is accepted.
        tag = element.Attribute("tag")?.Value ?? throw new FormatException("missing \"tag\"");
        clickToHidePanel = ScriptValues.Word(element, "clickToHidePanel");
        base.Deserialize(element);
    }

    protected override void Focus()
    {
        UIFocus.Instance?.FocusOnUIWithTag(tag, clickToHidePanel, hidden);
        if ((hand = EmitHand()) is null)
            return;
        // With no tagged object the hand keeps the position it was emitted at and still plays its
        // tap.
        if (UIFocus.FindWithTag(tag).FirstOrDefault() is { } first)
            hand.Owner.Position = first.Position;
        hand.PlayAnim(HandTut.HandAnim.Click);
    }

    protected override bool Waiting => UIFocus.Instance?.IsFocusing == true;

    protected override void CleanUp()
    {
        KillHand(ref hand);
        HideBubble();
    }
}
