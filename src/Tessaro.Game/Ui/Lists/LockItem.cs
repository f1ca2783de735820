using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Told the index of the item pressed.</summary>
public delegate void OnItemSelectEvent(int index);

/// <summary>Whether an item can be chosen yet.</summary>
public enum LockItemState
{
    Unlocked = 0,
    Lock = 1,
}

/// <summary>An icon button with a locked look (a padlock and the condition to open it) and an unlocked one.</summary>
public sealed class LockItem : Component, IPointerClickHandler
{
    public ButtonUX? itemIcon;
    public SceneObject? itemNormalObject;
    public SceneObject? itemDisableObject;
    public SceneObject? lockIcon;
    public SceneObject? newIcon;
    public Label? itemName;
    public Label? itemConditionDes;
    public int itemIndex;
    public OnItemSelectEvent? callbackListener;

    public void RegisterCallback(OnItemSelectEvent callback) => callbackListener = callback;

    /// <summary>Fills the item; an empty name or condition hides its line, no sprite hides the icon.</summary>
    public void SetData(int index, string name, string conditionDes, string? iconSprite)
    {
        itemNormalObject = itemIcon?.Owner;
        itemIndex = index;
        SetLine(itemName, name);
        SetLine(itemConditionDes, conditionDes);
        if (iconSprite is not null)
            itemIcon?.ChangeNormalSprite(iconSprite);
        else
            itemIcon?.Owner.SetActive(false);
    }

    static void SetLine(Label? label, string text)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Owner.SetActive(text.Length > 0);
    }

    public void SetState(LockItemState state)
    {
        var locked = state == LockItemState.Lock;
        lockIcon?.SetActive(locked);
        newIcon?.SetActive(locked);
        if (itemIcon is not null)
            itemIcon.Interactable = state == LockItemState.Unlocked;
        if (itemDisableObject is not null)
        {
            itemDisableObject.SetActive(locked);
            itemNormalObject?.SetActive(!locked);
        }
        itemConditionDes?.Owner.SetActive(locked);
    }

    public void OnItemClick() => callbackListener?.Invoke(itemIndex);

    public void OnPointerClick(UiPointer pointer) => OnItemClick();
}
