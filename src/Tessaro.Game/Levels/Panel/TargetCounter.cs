namespace Tessaro.Levels;

/// <summary>One goal's counter on the goal panel: its icon, its number and the tick shown once the goal is met.</summary>
public class TargetCounter : ILiveContent
{
    /// <summary>The goal this counter shows; set by the goal that emitted it.</summary>
    public ILevelGoal? goal;

    /// <summary>The item whose icon the counter shows.</summary>
    public ItemID icon;
    public string text = "";
    public bool textVisible = true;
    public bool tickVisible;

    /// <summary>The colour a colour goal's counter shows its icon in.</summary>
    public ItemColor tint = ItemColor.Unknown;

    // TODO(feature): draw the icon, number and tick, and play "Count" and "Complete", with the interface toolkit

    public virtual void SetGoal(ILevelGoal owner)
    {
        goal = owner;
        icon = owner.GetTargetID();
    }

    /// <summary>Shows a number; a tick shown before goes away, since the goal is open again.</summary>
    public virtual void ShowValue(string value, bool anim)
    {
        text = value;
        textVisible = true;
        tickVisible = false;
    }

    /// <summary>Hides the number and shows the tick.</summary>
    public virtual void Complete()
    {
        textVisible = false;
        tickVisible = true;
    }
}
