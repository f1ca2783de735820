/*
 * Builds the strip along the bottom of the home under one node anchored to the lower edge: the
 * play button, the task button and a bar of four tabs. The home manager passed in supplies the
 * click handlers, and receives the booster target made on the play button. Labels and badges are
 * created here with starting content and handed to components such as HomePlayButton, DecorInfo
 * and TeamInfo, which hold them from then on.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Content.Home;

/// <summary>The bottom of the home: the big play button with the level, the task button, and the tab bar.</summary>
public static class HomeBottomBar
{
    private const float TabBarHeight = 230f;
    /// <summary>
    /// Four tabs of this width, three gaps of 16 and 28 of padding at each end come to 1048.
    /// </summary>
    private const float TabWidth = 236f;
    /// <summary>
    /// Measured from the bottom edge, which leaves 48 between the 230 high tab bar and the row.
    /// </summary>
    private const float RowY = 278f;

    // The row above the tab bar, villa (170 wide), level (600) and tasks (200), centred with 16 between them and
    // the same margin on both sides.
    public static readonly Vector2 VillaSlot = new(-416, RowY);
    /// <summary>
    /// The villa covers -501 to -331, the level button -315 to 285 and the tasks 301 to 501, so a
    /// change to one width moves the other slots too.
    /// </summary>
    private static readonly Vector2 PlaySlot = new(-15, RowY);
    private static readonly Vector2 TaskSlot = new(401, RowY);

    public static UiRect Build(SceneObject root, HomeManager home)
    {
        // The zero width is an addition to the anchors' span, and with the anchors set from 0 to 1
        // the node is as wide as its parent.
        var bottom = Kit.Kit.Node(root, "Bottom", new Vector2(0, 560));
        bottom.AnchorMin = new Vector2(0, 0);
        bottom.AnchorMax = new Vector2(1, 0);
        bottom.Pivot = new Vector2(0.5f, 0);
        bottom.AnchoredPosition = Vector2.Zero;
        PlayButton(bottom.Owner, home);
        TaskButton(bottom.Owner, home);
        Tabs(bottom.Owner, home);
        return bottom;
    }

    // Boosters and other items won on the home fly into the play button, where they are spent, and it pulses as each lands.
    private static void PlayButton(SceneObject bottom, HomeManager home)
    {
        var button = Kit.Kit.Button(bottom, "Level 1", Tone.Go, new Vector2(600, 200));
        button.Owner.Name = "PlayButton";
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(600, 200), PlaySlot);
        // Relies on the kit's button having a child named Caption with a label on it; without one,
        // building the home fails here with a null reference.
        var caption = button.Owner.Find("Caption")!.GetComponent<Label>()!;
        caption.FontSize = 78f;
        button.Owner.AddComponent(new HomePlayButton { button = button, levelLabel = caption });
        // The landing node fills the button, so its centre stays the button's centre if the size
        // changes.
        var landing = Kit.Kit.Node(button.Owner, "BoosterTarget").Stretch();
        home.boosterInfo = button.Owner.AddComponent(new BoosterInfo { boosterSpawnTarget = landing.Owner });
    }

    private static void TaskButton(SceneObject bottom, HomeManager home)
    {
        var art = Kit.Kit.Image(bottom, "DesignTask", KitSprites.ButtonBuy, new Vector2(200, 200), ImageType.Sliced);
        art.Rect.Place(new Vector2(0.5f, 0), art.Rect.SizeDelta, TaskSlot);
        var icon = Kit.Kit.Image(art.Owner, "Icon", "icons/paint", new Vector2(120, 120));
        icon.PreserveAspect = true;
        // The picture lies over the button, so it gives up its hits and the tap reaches the image
        // beneath that carries the Button; the badge below does the same.
        icon.HitTarget = false;
        icon.Rect.Place(new Vector2(0.5f, 0.5f), icon.Rect.SizeDelta, new Vector2(0, 20));
        var caption = Kit.Kit.Title(art.Owner, "Tasks", default, 40f).Key("txt_tasks");
        caption.Rect.Span(new Vector2(0, 0), new Vector2(1, 0.34f), new Padding(8, 8, 0, 22));
        var badge = Kit.Kit.Image(art.Owner, "Hint", "ui/notify_dot", new Vector2(60, 60));
        badge.Rect.Place(new Vector2(1, 1), badge.Rect.SizeDelta, new Vector2(8, 8));
        badge.HitTarget = false;
        // The handler is bound to this home instance, so another home needs a bar of its own.
        art.Owner.AddComponent(new Button()).Clicked += home.ShowDesignTask;
        art.Owner.AddComponent(new DecorInfo { notiIcon = badge.Owner });
        art.Owner.AddComponent(new TutItem { tutUI = TutUI.BtnDecorMenu, needReparent = true });
    }

    private static void Tabs(SceneObject bottom, HomeManager home)
    {
        var bar = Kit.Kit.Image(bottom, "TabBar", KitSprites.BarBottom, new Vector2(0, TabBarHeight), ImageType.Sliced);
        // The span's anchors have no height between them, so the bar gets its 230 from the size
        // set after it.
        bar.Rect.Span(new Vector2(0, 0), new Vector2(1, 0));
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        bar.Rect.SizeDelta = new Vector2(0, TabBarHeight);
        bar.Rect.AnchoredPosition = Vector2.Zero;
        // The layout shares out the bar's width after padding and gaps, so another tab makes the
        // others narrower. The tabs stand in the order they are added below.
        bar.Owner.AddComponent(
            new HorizontalLayout
            {
                Padding = new Padding(28, 28, 30, 18),
                Spacing = 16,
                ChildAlignment = Alignment.Center,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildWidth = true,
            }
        );
        Tab(bar.Owner, "Shop", "Shop", "txt_shop", "icons/shop", home.ShowShop);
        Tab(bar.Owner, "ViewCar", "My Car", "txt_my_car", "icons/car", home.ShowMyCar);
        Tab(bar.Owner, "Leaderboard", "Ranks", "txt_ranks", "icons/leaderboard", home.ShowLeaderBoarb);
        var team = Tab(bar.Owner, "Team", "Team", "txt_team", "icons/team_shield", home.ShowTeam);
        team.AddComponent(new TutItem { tutUI = TutUI.BtnTeam, needReparent = true });
        TeamBadge(team);
    }

    private static SceneObject Tab(SceneObject bar, string name, string caption, string key, string icon, Action open)
    {
        var tab = Kit.Kit.Image(bar, name, KitSprites.Tab, new Vector2(TabWidth, 180), ImageType.Sliced);
        var glyph = Kit.Kit.Image(tab.Owner, "Icon", icon, new Vector2(108, 108));
        glyph.PreserveAspect = true;
        glyph.HitTarget = false;
        glyph.Rect.Place(new Vector2(0.5f, 1f), glyph.Rect.SizeDelta, new Vector2(0, -10));
        var label = Kit.Kit.Title(tab.Owner, caption, default, 38f).Key(key);
        label.Rect.Span(new Vector2(0, 0), new Vector2(1, 0.36f), new Padding(8, 8, 0, 14));
        var button = tab.Owner.AddComponent(new Button());
        // Handlers run in the order they were added, so the sound is asked for before the screen
        // opens.
        button.Clicked += TabSound;
        button.Clicked += open;
        return tab.Owner;
    }

    /// <summary>
    /// The sound manager is looked up at the tap, so it need not exist yet while the bar is being
    /// built.
    /// </summary>
    private static void TabSound() => QvSoundManager.Instance.PlaySfx(QvSoundManager.TabSound);

    private static void TeamBadge(SceneObject team)
    {
        var badge = Kit.Kit.Image(team, "HelpCount", KitSprites.Badge, new Vector2(60, 60));
        // The offset pushes the badge 4 beyond the tab's top right corner.
        badge.Rect.Place(new Vector2(1, 1), badge.Rect.SizeDelta, new Vector2(4, 4));
        badge.HitTarget = false;
        var text = Kit.Kit.Title(badge.Owner, "0", default, 34f);
        text.Rect.Stretch(new Padding(4, 4, 4, 8));
        team.AddComponent(new TeamInfo { objHelpCount = badge.Owner, txtHelpCount = text });
    }
}
