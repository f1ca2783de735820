/*
 * Lifts the listed slots while a line is spoken, and checks position lists for the level editor.
 * The inherited Logic speaks first, then calls Focus, polls Waiting once a frame and ends with
 * CleanUp. SlotCheck also serves the other slot actions, whose CheckAction methods pass it their
 * own names and lists.
 */
using System.Text;
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>Lifts some slots above the dim while a line is spoken; any touch goes on.</summary>
public sealed class ActionHighlightSlots : FocusAction
{
    public List<int2> slots = [];

    protected override string FocusErrorTag => "Dialogue StartThrowingCoroutine";

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        ScriptValues.WritePositions(element, "slots", slots);
    }

    public override void Deserialize(XElement element)
    {
        base.Deserialize(element);
        slots = ScriptValues.Positions(element, "slots");
    }

    protected override void Focus() => UIFocus.Instance?.FocusOnSlots(Lookup(slots), false, true, hidden);

    /// <summary>
    /// Without a UIFocus the comparison is null == true, which is false, so the wait ends at once.
    /// </summary>
    protected override bool Waiting => UIFocus.Instance?.IsFocusing == true;

    protected override void CleanUp()
    {
        HideBubble();
        UIFocus.Instance?.NoFocusOnSlots();
    }

    public override string CheckAction(List<int2> allSlots) =>
        SlotCheck.Lines(nameof(ActionHighlightSlots), "slot", slots, allSlots);
}

/// <summary>The level editor's check of a position list against the board.</summary>
public static class SlotCheck
{
    public static string Lines(string action, string what, List<int2> positions, List<int2> allSlots)
    {
        var lines = new StringBuilder();
        if (positions.Count == 0)
            lines.Append(action).Append(" chưa gán ").Append(what).Append('\n');
        // A position listed twice is reported twice; when nothing is wrong the result is an empty
        // string.
        foreach (var position in positions.Where(p => !allSlots.Contains(p)))
            lines
                .Append(action)
                .Append(" chứa ")
                .Append(what)
                .Append(' ')
                .Append(ScriptValues.PositionText(position))
                .Append(" không tồn tại\n");
        return lines.ToString();
    }
}
