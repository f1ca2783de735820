using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>Hands a start-booster slot's tap to its popup with the slot's index.</summary>
public sealed class SlotTap : Component
{
    public int index;
    public StartLevelPopup popup = null!;

    protected override void OnCreate()
    {
        if (Owner.GetComponent<Button>() is not { } button)
            return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    void OnClick() => popup.OnClickSlot(index);
}
