/*
 * Keeps one chosen tab in a bar and gives each tab its sprite and title colour through
 * TabButton.ChangeState. Tabs join by Subscribe, either from their own OnStart or through
 * AsignAndSubscribeTabGroup, and then report clicks, enters and exits back to the group. A click
 * runs OnTabSellected, which fires the tabs' events, repaints the bar, reports the index and
 * switches the contents. The field selectedTab is what the repainting relies on to leave the
 * chosen tab alone.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Ui;

/// <summary>Told which tab was chosen by its position, and whether it was the tab already chosen.</summary>
public delegate void OnItemSelectedByIndex(int index, bool doubleSellect);

/// <summary>A tab bar whose tabs swap sprites and title colours; the chosen tab's content shows.</summary>
public sealed class TabGroup : Component
{
    public const string SelectSound = "select";
    public const string InvalidTab = "Invalid tabIndex ";

    public string? tabIdle;
    public string? tabHover;
    public string? tabActive;
    public Color tabTitleIdleColor = Color.White;
    public Color tabTitleHoverColor = Color.White;
    public Color tabTitleActiveColor = Color.White;
    public List<TabButton>? tabs;
    public List<SceneObject> tabContents = [];
    public TabButton? selectedTab;
    public OnItemSelectedByIndex? OnItemSelectedByIndex;
    public bool playSound = true;

    public void Subscribe(TabButton button)
    {
        tabs ??= [];
        tabs.Add(button);
    }

    public void OnTabSellected(TabButton button)
    {
        if (playSound)
            AudioAssistant.PlaySound(SelectSound);
        // The mute lasts for one selection: ActiveDefaultTab clears playSound just before calling
        // here, and the next click sounds again.
        playSound = true;
        var same = false;
        if (selectedTab is not null)
        {
            same = selectedTab == button;
            // The old tab hears Deselect even when it is the one clicked again; it then gets
            // DoubleSelect instead of Select.
            selectedTab.Deselect();
        }
        selectedTab = button;
        if (same)
            button.DoubleSelect();
        else
            button.Select();
        // Needs selectedTab to be the new tab already: ResetTabs skips the chosen tab, so the
        // previous one now falls back to idle.
        ResetTabs();
        ChangeTabSprite(button, tabActive, tabTitleActiveColor);
        // The index is the tab's place among its siblings, not its place in tabs, so tabContents
        // must follow the sibling order. The third sibling gives 2 and shows tabContents[2]; an
        // index past the end hides them all.
        var index = button.Owner.SiblingIndex;
        // Listeners run before the contents switch, so they still find the previous content
        // showing.
        OnItemSelectedByIndex?.Invoke(index, same);
        for (var i = 0; i < tabContents.Count; i++)
            tabContents[i]?.SetActive(i == index);
    }

    public void OnTabEnter(TabButton button)
    {
        // Clears a hover look left on another tab, so that one tab at a time shows it.
        ResetTabs();
        if (button != selectedTab)
            ChangeTabSprite(button, tabHover, tabTitleHoverColor);
    }

    public void OnTabExit(TabButton button) => ResetTabs();

    public void ResetTabs()
    {
        foreach (var tab in tabs ?? [])
            if (tab != selectedTab)
                tab.ChangeState(tabIdle, tabTitleIdleColor);
    }

    public static void ChangeTabSprite(TabButton button, string? sprite, Color color)
    {
        // Without a sprite the title colour is left alone too, so a bar with no tabHover shows no
        // hover change at all.
        if (sprite is not null)
            button.ChangeState(sprite, color);
    }

    /// <summary>Chooses a tab silently, as a screen opens on it.</summary>
    public void ActiveDefaultTab(int tabIndex)
    {
        playSound = false;
        // tabs stays null until the first Subscribe, so this has to run after the tabs have
        // joined; tabIndex counts in joining order.
        if (tabs is null || tabIndex < 0 || tabIndex >= tabs.Count)
        {
            QvLogger.LogError(InvalidTab + tabIndex);
            return;
        }
        OnTabSellected(tabs[tabIndex]);
    }
}

/// <summary>One tab of a sprite tab bar.</summary>
public class TabButton : Component, IPointerClickHandler
{
    public TabGroup? tabGroup;
    public Image? background;
    public Label? tabTitle;
    public Event? OnTabSelected;
    public Event? OnTabDeselected;
    public Event? OnTabDoubleSelected;

    protected override void OnStart()
    {
        background ??= Owner.GetComponent<Image>();
        // A tab with no group yet joins nothing here and needs AsignAndSubscribeTabGroup later.
        tabGroup?.Subscribe(this);
    }

    public void AsignAndSubscribeTabGroup(TabGroup group)
    {
        tabGroup = group;
        group.Subscribe(this);
    }

    public void OnPointerClick(UiPointer pointer) => tabGroup?.OnTabSellected(this);

    public void OnPointerEnter() => tabGroup?.OnTabEnter(this);

    public void OnPointerExit() => tabGroup?.OnTabExit(this);

    public void ChangeState(string? sprite, Color color)
    {
        if (background is not null)
            background.Sprite = sprite;
        if (tabTitle is not null)
            tabTitle.Color = color;
    }

    public virtual void Select() => OnTabSelected?.Invoke();

    public virtual void DoubleSelect() => OnTabDoubleSelected?.Invoke();

    public virtual void Deselect() => OnTabDeselected?.Invoke();
}
