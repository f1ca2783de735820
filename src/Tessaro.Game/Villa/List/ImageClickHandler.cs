using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>A picture that can be tapped: its button calls the select callback, losing the selection the other.</summary>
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

    private void OnSelectEvent() => onSelectCallback?.Invoke();

    /// <summary>The picture has lost the interface's selection.</summary>
    public void OnDeselect() => onDeselectCallback?.Invoke();

    public void RegisterCallback(Action? onSelectEvent, Action? onDeselectEvent)
    {
        onSelectCallback = onSelectEvent;
        onDeselectCallback = onDeselectEvent;
    }
}
