using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>Writes one caption into every label of a tab (its normal and its selected look).</summary>
public sealed class TabNameChange : Component
{
    public Label[] tabNames = [];

    public void ChangeTabName(string name)
    {
        foreach (var label in tabNames)
            label.Text = name;
    }
}
