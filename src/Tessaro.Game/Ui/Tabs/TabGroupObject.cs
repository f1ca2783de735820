/*
 * Runs a tab bar in which each tab owns separate idle, hover and active objects, and choosing a
 * tab means switching these on and off. Tabs are added through Subscribe and forward their pointer
 * events to the group. OnTabSellected moves selectedTab, rebuilds the looks with ResetTabs, shows
 * the matching content and reports last. Positions are places in the tabs list, so tabs and
 * tabContents must be kept in the same order.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Which look object of a tab.</summary>
public enum ActiveObjType
{
    Idle = 0,
    Hover = 1,
    Active = 2,
}

/// <summary>Told the position of the chosen tab in the bar's list.</summary>
public delegate void OnTabSelectEvent(int index);

/// <summary>A tab bar whose tabs switch look objects on and off; the chosen tab's content shows.</summary>
public sealed class TabGroupObject : Component
{
    public List<TabButtonObject> tabs = [];
    public List<SceneObject> tabContents = [];
    public TabButtonObject? selectedTab;
    public OnTabSelectEvent? onTabSelect;
    public int selectingTabIndex;
    public bool Interactable = true;

    public int SelectingIndex => selectingTabIndex;

    public void Subscribe(TabButtonObject button) => tabs.Add(button);

    public void OnTabSellected(TabButtonObject button)
    {
        // Also stops ActiveDefaultTab, which selects through here; hovering is not held back by
        // this flag.
        if (!Interactable)
            return;
        if (selectedTab is not null)
        {
            // Choosing the same tab again runs Deselect and then Select on it, so both events fire
            // and its focus object ends up on.
            selectedTab.Deselect();
            DeactiveTabObject(selectedTab, ActiveObjType.Active);
        }
        selectedTab = button;
        button.Select();
        ResetTabs();
        // ResetTabs reaches listed tabs only; this call and the one that hides the old active look
        // also cover a tab that was never subscribed.
        ActiveTabObject(button, ActiveObjType.Active);
        // A tab missing from the list gives -1, which hides all contents and is passed on to the
        // listeners as -1.
        var index = tabs.IndexOf(button);
        selectingTabIndex = index;
        for (var i = 0; i < tabContents.Count; i++)
            tabContents[i]?.SetActive(i == index);
        // Called last, so listeners find the new content showing and SelectingIndex up to date.
        onTabSelect?.Invoke(index);
    }

    public void OnTabEnter(TabButtonObject button)
    {
        ResetTabs();
        // The hover object appears on top of the idle one, which ResetTabs has just switched on.
        if (button != selectedTab)
            ActiveTabObject(button, ActiveObjType.Hover);
    }

    public void OnTabExit(TabButtonObject button) => ResetTabs();

    public void ResetTabs()
    {
        // Everything is hidden in a first pass and shown in a second, so an object shared by two
        // tabs or two looks stays on. In a single pass, a later tab would hide what an earlier one
        // had just shown.
        foreach (var tab in tabs)
        {
            DeactiveTabObject(tab, ActiveObjType.Hover);
            DeactiveTabObject(tab, ActiveObjType.Idle);
            DeactiveTabObject(tab, ActiveObjType.Active);
        }
        foreach (var tab in tabs)
            ActiveTabObject(tab, tab == selectedTab ? ActiveObjType.Active : ActiveObjType.Idle);
    }

    public void ActiveDefaultTab() => ActiveDefaultTab(0);

    public void ActiveDefaultTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabs.Count)
        {
            QvLogger.LogError(TabGroup.InvalidTab + tabIndex);
            return;
        }
        selectingTabIndex = tabIndex;
        OnTabSellected(tabs[tabIndex]);
    }

    public void SetActiveTab(int index, bool state)
    {
        // Shows or hides the tab button itself; its content and the current choice stay as they
        // are, and an index outside the list is ignored.
        if (index >= 0 && index < tabs.Count)
            tabs[index].Owner.SetActive(state);
    }

    public static void ActiveTabObject(TabButtonObject tab, ActiveObjType type) => tab.LookOf(type)?.SetActive(true);

    public static void DeactiveTabObject(TabButtonObject tab, ActiveObjType type) => tab.LookOf(type)?.SetActive(false);
}

/// <summary>One tab of an object tab bar; a click also counts as an engaged click.</summary>
public class TabButtonObject : Component, IPointerClickHandler
{
    public TabGroupObject? tabGroup;
    public SceneObject? idleObject;
    public SceneObject? hoverObject;
    public SceneObject? activeObject;
    public SceneObject? focusObject;
    public Event? OnTabSelected;
    public Event? OnTabDeselected;
    public Event? OnTabDoubleSelected;

    public SceneObject? LookOf(ActiveObjType type) =>
        type switch
        {
            ActiveObjType.Idle => idleObject,
            ActiveObjType.Hover => hoverObject,
            _ => activeObject,
        };

    public void OnPointerClick(UiPointer pointer)
    {
        tabGroup?.OnTabSellected(this);
        // Counted whatever the group did with the click, even with no group or while it is not
        // Interactable.
        PRManager.Instance.PRModifyEngageClick(World.Scenes.ActiveScene.Name, Owner.Name);
    }

    public void OnPointerEnter() => tabGroup?.OnTabEnter(this);

    public void OnPointerExit() => tabGroup?.OnTabExit(this);

    public virtual void Select()
    {
        OnTabSelected?.Invoke();
        focusObject?.SetActive(true);
    }

    public virtual void Deselect()
    {
        OnTabDeselected?.Invoke();
        focusObject?.SetActive(false);
    }

    public virtual void DoubleSelect() => OnTabDoubleSelected?.Invoke();
}
