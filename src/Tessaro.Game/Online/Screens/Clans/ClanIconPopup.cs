/*
 * Lets the player pick a badge and hands its index and sprite name to the callback given to Show.
 * Show builds the cells if there are none, marks the current icon and opens the popup; a cell
 * click only moves the mark through OnItemSelect. OnConfirm delivers the choice and then hides.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A team badge to choose in the picker.</summary>
public sealed class ClanIconItem : IconItem;

/// <summary>The team badge picker: a grid of the badges, one marked, and a confirm that hands back the choice.</summary>
public sealed class ClanIconPopup : InstantiateSingletonPopup<ClanIconPopup>
{
    public List<string> icons = [];
    public ClanIconItem? iconItemBase;
    public SceneObject? iconLayout;
    public int selectingIndex;
    public ScrollView? scrollRect;
    public Action<int, string>? onConfirm;
    public List<ClanIconItem> iconItems = [];
    public Button? confirmButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollRect ??= iconLayout?.GetComponentInParent<ScrollView>();
        if (confirmButton is null)
            return;
        // Removing the handler before adding it keeps one click from confirming twice.
        confirmButton.Clicked -= OnConfirm;
        confirmButton.Clicked += OnConfirm;
    }

    public void Show(int currentIcon, Action<int, string> onConfirmCallback)
    {
        onConfirm = onConfirmCallback;
        scrollRect?.ScrollToOffset(0);
        // Cells are kept between openings; if none could be built, the next Show tries again.
        if (iconItems.Count == 0)
            BuildCells();
        OnItemSelect(currentIcon);
        Show(true, null, null);
    }

    public void SetItemSelectState(int index)
    {
        // At most the cell with this index is marked; an index without a cell clears every mark.
        foreach (var cell in iconItems)
            cell.SetSelecting(cell.Index == index);
    }

    public void OnItemSelect(int index)
    {
        selectingIndex = index;
        SetItemSelectState(index);
    }

    public void OnConfirm()
    {
        // With 3 icons, 0 to 2 are delivered, while -1 or 3 only closes the popup. The call must
        // come before Hide, which clears the callback.
        if (onConfirm is not null && selectingIndex >= 0 && selectingIndex < icons.Count)
            onConfirm(selectingIndex, icons[selectingIndex]);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        onConfirm = null;
    }

    void BuildCells()
    {
        // A list that is already filled is kept; only an empty one is copied from the menu
        // sprites.
        if (icons.Count == 0 && MenuSpriteManager.Instance is { } sprites)
            icons = [.. sprites.spriteRefs];
        for (var i = 0; i < icons.Count && iconItemBase is not null; i++)
        {
            var cell = IconItem.Place(iconItemBase, iconLayout ?? Owner, i, OnItemSelect);
            cell.SetSprite(icons[i]);
            iconItems.Add(cell);
        }
    }
}
