/*
 * Fills the lower part of the gallery screen with progress bars, tabs, a switch and a scrolling
 * list. Build calls Bars and then ListAndTabs with the screen's root, and both hang their widgets
 * on it at fixed offsets from the bottom centre. No state is kept here: the tab group and the list
 * manager live on as components of the scene.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Gallery;

public static partial class UiGallery
{
    static void Bars(SceneObject root)
    {
        var count = Kit.Kit.ProgressControl(root, new Vector2(620, 76));
        count.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(620, 76), new Vector2(-170, 770));
        count.SetProgress(7, 10);
        var percent = Kit.Kit.ProgressControl(root, new Vector2(300, 76));
        percent.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(300, 76), new Vector2(340, 770));
        percent.SetProgress(0.375f);
        var milestones = Kit.Kit.ProgressControl(
            root,
            new Vector2(900, 64),
            [(0.25f, "icons/chest_brown"), (0.6f, "icons/chest_silver"), (1f, "icons/chest_golden")]
        );
        milestones
            .Owner.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0), new Vector2(900, 64), new Vector2(-30, 660));
        // The two arrays pair by index: 10 sits at 0.25 of the bar, 25 at 0.6 and 50 at 1, the
        // same fractions the chest icons were given. The sample value 22 falls between 10 and 25,
        // so past the brown chest and short of the silver one. Move icons and fractions together.
        milestones.SetCustomProgress(22, [0, 10, 25, 50], [0, 0.25f, 0.6f, 1f]);
        // Milestone bars carry their icons on the bar, so they write no count over it.
        milestones.valueTxt!.Owner.SetActive(false);
    }

    static void ListAndTabs(SceneObject root)
    {
        var tabs = Tabs(root);
        tabs.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(760, 120), new Vector2(-110, 520));
        Switch(root)
            .Owner.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0), new Vector2(150, 80), new Vector2(410, 540));
        var row = Kit.Kit.ListRow(root, 150f, "Help", Tone.Blue).Owner;
        // The cell must be on the row before the manager is made, since itemTemplate is looked up
        // from this same row.
        row.AddComponent(new SampleRowCell { row = row.GetComponent<ListRow>(), hasAnimation = false });
        var list = Kit.Kit.ScrollList(root, new Vector2(980, 480), row, spacing: 10);
        list.Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0), new Vector2(980, 480), new Vector2(0, 24));
        var manager = list.Owner.AddComponent(
            new QvItemManagerBase { scroller = list, itemTemplate = row.GetComponent<SampleRowCell>() }
        );
        manager.SetData(SampleRowCell.Hundred());
    }

    static TabGroupObject Tabs(SceneObject root)
    {
        var bar = Kit.Kit.Node(root, "Tabs", new Vector2(760, 120));
        // Three tabs of 240 and two gaps of 14 take 748 of the bar's 760.
        bar.Owner.AddComponent(new HorizontalLayout { Spacing = 14, ChildAlignment = Alignment.Center });
        var group = bar.Owner.AddComponent(new TabGroupObject());
        foreach (var caption in new[] { "Players", "Teams", "Friends" })
        {
            var tab = Kit.Kit.Image(bar.Owner, caption, KitSprites.Tab, new Vector2(240, 110), ImageType.Sliced);
            var active = Kit.Kit.Image(tab.Owner, "Active", KitSprites.TabSelected, default, ImageType.Sliced);
            active.Rect.Stretch(new Padding(-6, -6, -14, 0));
            active.HitTarget = false;
            Kit.Kit.Title(tab.Owner, caption, default, 44f).Rect.Stretch(new Padding(10, 10, 12, 18));
            group.tabs.Add(
                tab.Owner.AddComponent(new TabButtonObject { tabGroup = group, activeObject = active.Owner })
            );
        }
        // Selection waits until the loop has filled the group's tabs; index 0 is the first
        // caption, Players.
        group.ActiveDefaultTab(0);
        return group;
    }

    static ToggleSprite Switch(SceneObject root) => Kit.Kit.SlideSwitch(root, new Vector2(150, 80));
}
