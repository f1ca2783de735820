using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.LiveOps;

namespace Tessaro.Popups;

/// <summary>The page dots under a strip of pages: the dot of the page in view is lit, and moves on with the strip.</summary>
public sealed class SnapPageDots : Component
{
    public required ScrollSnap snap;

    /// <summary>A strip of one page shows no dot: alone it tells nothing and reads as a notice badge.</summary>
    public bool hideSingle;

    protected override void OnCreate()
    {
        snap.onSetupComplete.RemoveListener(Mark);
        snap.onSetupComplete.AddListener(Mark);
        snap.onPanelChanged.RemoveListener(OnPanelChanged);
        snap.onPanelChanged.AddListener(OnPanelChanged);
    }

    void OnPanelChanged(int panel) => Mark();

    /// <summary>Lights the current page's dot and puts the others out.</summary>
    public void Mark()
    {
        var current = snap.CurrentPanel;
        for (var i = 0; i < Owner.ChildCount; i++)
            if (Owner.GetChild(i).GetComponent<Toggle>() is { } dot)
                dot.IsOn = i == current;
        if (hideSingle)
            Owner.SetActive(snap.PanelCount > 1);
    }
}
