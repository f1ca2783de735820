using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>A picture that can be tapped: its button calls the select callback.</summary>
public sealed class ImageClickHandler : Component
{
    public Button? button;
    public Action? onSelectCallback;
    public Action? onDeselectCallback;

    protected override void OnCreate()
    {
        button ??= Owner.GetComponent<Button>();
        if (button is null)
            return;
        button.Clicked -= OnSelect;
        button.Clicked += OnSelect;
    }

    public void SetInteractable(bool cond)
    {
        if (button is not null)
            button.Interactable = cond;
    }

    public void OnSelect()
    {
        if (button is { Interactable: false })
            return;
        OnSelectEvent();
    }

    public void OnSelectEvent() => onSelectCallback?.Invoke();

    public void OnDeselectEvent() => onDeselectCallback?.Invoke();
}
