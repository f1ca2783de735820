using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>One page of what leaving the level costs: the items' pictures with their counts and a title naming them.</summary>
public sealed class LoseItemHandler : Component
{
    const string LostColor = "#FF3615";
    const string TitleStart = "You will lose your ";

    public Label titleTxt = null!;

    /// <summary>The item objects by <see cref="LoseItemId"/>; each may hold a count label.</summary>
    public SceneObject[] loseItemObjs = [];

    public void ShowLoseItems(LoseItem[]? loseItems)
    {
        ArgumentNullException.ThrowIfNull(loseItems, "LoseItems null");
        foreach (var item in loseItemObjs)
            item.SetActive(false);
        for (var i = 0; i < loseItems.Length; i++)
            ShowItem(loseItems[i], i);
        titleTxt.Text = Title(loseItems);
    }

    // The pictures stand in the order the title names them, whatever the order of their objects.
    void ShowItem(LoseItem item, int place)
    {
        var index = (int)item.id;
        if (index < 0 || index >= loseItemObjs.Length)
            return;
        var shown = loseItemObjs[index];
        if (shown.GetComponentInChildren<Label>(includeInactive: true) is { } count)
        {
            count.Owner.SetActive(item.number >= 1);
            count.Text = LevelXml.Int(item.number);
        }
        shown.SetSiblingIndex(place);
        shown.SetActive(true);
    }

    /// <summary>"You will lose your" and the items' names; an item's own title replaces everything before it.</summary>
    public static string Title(IReadOnlyList<LoseItem> items)
    {
        var title = Texts.Of("txt_lose_your", TitleStart);
        for (var i = 0; i < items.Count; i++)
        {
            if (!string.IsNullOrEmpty(items[i].customTitle))
                title = items[i].customTitle!;
            title += NameOf(items[i]);
            if (i < items.Count - 1)
                title += ", ";
        }
        return title;
    }

    static string NameOf(LoseItem item)
    {
        var name = item.id switch
        {
            LoseItemId.PowerupBox => Texts.Of("txt_powerup_box", "Power-up Box"),
            LoseItemId.Battery => item.number < 2
                ? Texts.Of("txt_battery", "Battery")
                : Texts.Of("txt_batteries", "Batteries"),
            LoseItemId.Cup => Texts.Of("txt_cup", "Cup"),
            LoseItemId.Energy => Texts.Of("txt_energy", "Energy"),
            LoseItemId.Drone => Texts.Of("txt_drone", "Drone"),
            LoseItemId.Wheel => Texts.Of("txt_wheel", "Wheel"),
            _ => "",
        };
        return name.Length == 0 ? "" : $"<color={LostColor}>{name}</color>";
    }
}
