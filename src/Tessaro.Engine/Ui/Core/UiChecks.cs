namespace Tessaro.Engine.Ui;

/// <summary>What the content check asks of a built screen.</summary>
public static class UiChecks
{
    /// <summary>Every live label whose text does not fit even at its smallest size (shown cut short).</summary>
    public static List<Label> Overflowing(World world)
    {
        var ui = UiSystem.Of(world);
        ui.LayoutNow();
        var found = new List<Label>();
        foreach (var item in ui.Items())
        {
            if (item.Graphic is Label { Overflows: true } label)
                found.Add(label);
        }
        return found;
    }
}
