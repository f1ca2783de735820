/*
 * Builds the main popup and wires its parts together. Template lays out the top strip, then the
 * view, and passes what TopStrip and Track return to the DroneRisePopup. Track nests the scene in
 * layers: a masked viewport holds the sky, the clouds and a wall, and the wall carries the hills,
 * the ledges, the bar, the rows and the drone, so moving that one rect scrolls them together.
 * Creation order is drawing order among siblings, so moving a line can hide a piece behind
 * another. The item manager gets the row template and the rects it works on, and the parallax
 * component gets the wall and the clouds.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events.DroneRise;

/// <summary>
/// The Drone Rise popup: a tall sky that scrolls along the stage ledges, the bar of drones up its left side and the
/// drone on its launch pad; and the rules popup.
/// </summary>
public static partial class DroneRiseContent
{
    public const string Accent = "sky";
    public const string Title = "Drone Rise";
    public const string HeaderKey = "drone_rise";
    const string Art = "ui/drone_rise/";
    /// <summary>
    /// The strip's 100 and the view's 1330 take 1430 of this height; the hint line, the ribbon and
    /// the frame's own margins must fit in the remaining 370.
    /// </summary>
    const float PopupHeight = 1800f;
    const float ViewWidth = 820f;
    const float ViewHeight = 1330f;
    const float RowWidth = 820f;
    const float RowHeight = 200f;
    const float RowSpacing = 250f;
    const float RowsBase = 190f;
    /// <summary>
    /// Measured from the row's middle, as are DroneX and LedgeX. The bar covers -356 to -304 and
    /// the 112-wide badges -386 to -274, inside the row's left edge at -410.
    /// </summary>
    const float BarX = -330f;
    const float BarWidth = 52f;
    const float DroneX = -150f;
    const float LedgeX = 60f;
    /// <summary>
    /// Ties three things together: the lower end of the bar, the middle of a row's badge and the
    /// popup's droneFlyOffset. Changing it moves them all.
    /// </summary>
    const float StandHeight = 112f;
    static readonly Vector2 ClaimCardArea = new(300, 200);

    /// <summary>
    /// The order of the Add calls sets the order down the frame: strip, hint, view. Track must run
    /// before the popup is made, since the popup takes its manager, drone, ground and parallax.
    /// </summary>
    public static Template<DroneRisePopup> Template() =>
        Kit.Kit.Popup(
            PopupID.DroneRisePopup,
            PopupHeight,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (timer, info, count, hint) = TopStrip(frame);
                var view = Kit.Kit.Node(frame.Body.Owner, "View", new Vector2(ViewWidth, ViewHeight));
                frame.Add(view, ViewHeight);
                var track = Track(view);
                var popup = frame.Owner.AddComponent(
                    new DroneRisePopup
                    {
                        remainTimeTxt = timer,
                        btnInfo = info,
                        txtInfo = hint,
                        itemManager = track.manager,
                        drone = track.drone,
                        droneLandingTrans = track.ground,
                        parallaxEffect = track.parallax,
                        droneFlyOffset = StandHeight,
                    }
                );
                // The count label comes from TopStrip and the manager from Track, so they can be
                // joined only once both exist.
                track.manager.txtStage = count;
                return popup;
            }
        );

    /// <summary>The run's timer, the drone count and the rules button above the sky, with the hint under them.</summary>
    static (Label timer, Button info, Label count, Label hint) TopStrip(PopupFrame frame)
    {
        var strip = Kit.Kit.Node(frame.Body.Owner, "Strip", new Vector2(ViewWidth, 100));
        frame.Add(strip, 100f);
        // TimerPill returns the label, not the pill around it, so the placing goes to the label's
        // parent. This relies on that parent being the pill and having a UiRect.
        var timer = EventKit.TimerPill(strip.Owner, new Vector2(300, 80));
        timer
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0, 0.5f), new Vector2(300, 80), new Vector2(30, 0));
        var plate = Kit.Kit.Image(
            strip.Owner,
            "Drones",
            KitSprites.CounterPill,
            new Vector2(250, 84),
            ImageType.Sliced
        );
        plate.Rect.Place(new Vector2(0.5f, 0.5f), plate.Rect.SizeDelta, new Vector2(60, 0));
        plate.HitTarget = false;
        // At 110 high on a plate of 84 and raised by 4, the icon deliberately overhangs: 17 units
        // above the plate and 9 below.
        var icon = Kit.Kit.Image(plate.Owner, "Icon", "icons/events/drone_rise", new Vector2(110, 110));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(-30, 4));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var count = Kit.Kit.Title(plate.Owner, "0", default, 52f);
        count.Rect.Stretch(new Padding(80, 20, 4, 8));
        var info = Kit.Kit.Image(strip.Owner, "Info", "ui/info", new Vector2(96, 96));
        info.Rect.Place(new Vector2(1, 0.5f), info.Rect.SizeDelta, new Vector2(-6, 0));
        var button = info.Owner.AddComponent(new Button());
        EventKit.LessonTarget(button, Tessaro.Tutorials.TutUI.DroneRiseInfoBtn);
        // Added to the frame here, before Template adds the view, which is what puts the hint
        // between the strip and the sky.
        var hint = EventKit.Line(frame, "", 60f, 44f);
        return (timer, button, count, hint);
    }

    /// <summary>
    /// Carries out of Track the four parts that Template wires into the popup; the rest of the tree
    /// stays internal to Track.
    /// </summary>
    sealed record TrackParts(DroneRiseItemManager manager, DR_Drone drone, UiRect ground, UIParallaxEffect parallax);

    /// <summary>The masked sky with its far clouds and the track that the view moves along.</summary>
    static TrackParts Track(UiRect view)
    {
        // The border reaches 10 units beyond the view while the viewport is inset by 6, so the
        // masked sky measures 808 by 1318 and leaves a rim of the border visible around it.
        var frameArt = Kit.Kit.Image(view.Owner, "Frame", KitSprites.PanelInset, default, ImageType.Sliced);
        frameArt.Rect.Stretch(new Padding(-10, -10, -10, -10));
        frameArt.HitTarget = false;
        var viewport = Kit.Kit.Node(view.Owner, "Viewport").Stretch(new Padding(6, 6, 6, 6));
        viewport.Owner.AddComponent(new UiMask());
        var sky = Kit.Kit.Image(viewport.Owner, "Sky", Art + "sky", default);
        sky.Rect.Stretch();
        // The sky takes the hits that fall between the buttons; the clouds, hills and ledges have
        // theirs off and let them through.
        sky.HitTarget = true;
        var clouds = FarClouds(viewport.Owner);
        var wall = Kit.Kit.Node(viewport.Owner, "Track", new Vector2(ViewWidth, ViewHeight));
        wall.Place(new Vector2(0.5f, 0f), wall.SizeDelta);
        Hills(wall.Owner);
        // Ledges and Rows are twins with the same width, anchor and base, so an offset means the
        // same place in either. Ledges comes first and is drawn behind the rows. The height of 10
        // does not limit the content, which is anchored to the lower edge and rises past it.
        var wood = Kit.Kit.Node(wall.Owner, "Ledges", new Vector2(RowWidth, 10));
        wood.Place(new Vector2(0.5f, 0f), wood.SizeDelta, new Vector2(0, RowsBase));
        var rows = Kit.Kit.Node(wall.Owner, "Rows", new Vector2(RowWidth, 10));
        rows.Place(new Vector2(0.5f, 0f), rows.SizeDelta, new Vector2(0, RowsBase));
        // Built before the row template so that the badges are drawn over the bar.
        var (bar, progress, marker) = Bar(rows.Owner);
        // Over the sky's mask and after every row, so that neither the rows above nor the mask cover a claim's cards.
        var cards = Tessaro.Content.Ui.Prizes.ClaimCardTemplate.Spawner(view.Owner, ClaimCardArea);
        var template = Row(rows.Owner, cards);
        // The template serves only as a pattern for the manager and must not show up as a row of
        // its own.
        template.Owner.SetActive(false);
        // The landing point and the drone's starting place are the same spot, (-150, 36). Both are
        // children of Rows, so they keep their place on the track while it scrolls; change the two
        // positions together.
        var ground = Kit.Kit.Node(rows.Owner, "Ground", new Vector2(10, 10));
        ground.Place(new Vector2(0.5f, 0f), ground.SizeDelta, new Vector2(DroneX, 36));
        var drone = DroneFigure.Build(rows.Owner, new Vector2(DroneX, 36));
        var manager = wall.Owner.AddComponent(
            new DroneRiseItemManager
            {
                itemTemplate = template,
                parentLayout = rows.Owner,
                rectProgress = bar,
                rectWall = wall,
                progressControl = progress,
                rectIndicator = marker,
                transWoodLayer = wood.Owner,
                offsetProgress = -RowHeight,
                rowSpacing = RowSpacing,
            }
        );
        // With autoUpdate off, the layers wait to be driven through the reference the popup
        // receives. Both use the same interpolation speed, so the multipliers alone set the depth:
        // 14 to 50 gives the clouds 0.28 of the track's movement.
        var parallax = viewport.Owner.AddComponent(
            new UIParallaxEffect
            {
                autoUpdate = false,
                xAxisEnable = false,
                speed = 0.02f,
                parallaxLayers =
                [
                    new UIParallaxLayer
                    {
                        ParallaxLayerName = "Track",
                        ObjectsRect = [wall],
                        PosYMultiplier = 50f,
                        InterpolationSpeed = 0.16f,
                    },
                    new UIParallaxLayer
                    {
                        ParallaxLayerName = "Clouds",
                        ObjectsRect = [clouds],
                        PosYMultiplier = 14f,
                        InterpolationSpeed = 0.16f,
                    },
                ],
            }
        );
        return new TrackParts(manager, drone, ground, parallax);
    }

    /// <summary>Clouds far behind the track, drifting by slower than it.</summary>
    static UiRect FarClouds(SceneObject parent)
    {
        // The extra 600 makes the layer 1930 high, enough for the top cloud at 1760 with its
        // height of 96. The clouds at 1480 and 1760 start above the viewport's 1318 and come into
        // sight only as the layer moves down.
        var layer = Kit.Kit.Node(parent, "Clouds", new Vector2(ViewWidth, ViewHeight + 600));
        layer.Place(new Vector2(0.5f, 0f), layer.SizeDelta);
        (float x, float y, float scale, float alpha)[] clouds =
        [
            (-260, 260, 0.9f, 0.9f),
            (250, 560, 0.7f, 0.8f),
            (-200, 900, 0.6f, 0.7f),
            (280, 1180, 0.8f, 0.75f),
            (-280, 1480, 0.7f, 0.6f),
            (200, 1760, 0.6f, 0.55f),
        ];
        foreach (var (x, y, scale, alpha) in clouds)
        {
            // One factor scales both sides, so the clouds keep their 2:1 shape; 0.9 gives 288 by
            // 144.
            var cloud = Kit.Kit.Image(layer.Owner, "Cloud", Art + "cloud", new Vector2(320, 160) * scale);
            cloud.Rect.Place(new Vector2(0.5f, 0f), cloud.Rect.SizeDelta, new Vector2(x, y));
            cloud.Color = new Color(1f, 1f, 1f, alpha);
            cloud.HitTarget = false;
        }
        return layer;
    }

    /// <summary>
    /// The hills hang on the wall and scroll with the track, unlike the clouds. They are 1000 wide
    /// on a track of 820, and the mask cuts off the 90 units that stick out on either side.
    /// </summary>
    static void Hills(SceneObject wall)
    {
        var hills = Kit.Kit.Image(wall, "Hills", Art + "hills", new Vector2(1000, 300));
        hills.Rect.Place(new Vector2(0.5f, 0f), hills.Rect.SizeDelta, new Vector2(0, -30));
        hills.HitTarget = false;
    }

    /// <summary>The vertical bar of drones with the knob at the current count.</summary>
    static (UiRect bar, ProgressControl progress, UiRect marker) Bar(SceneObject rows)
    {
        var back = Kit.Kit.Image(rows, "Bar", KitSprites.ProgressBack, new Vector2(BarWidth, 400), ImageType.Sliced);
        back.Rect.Place(new Vector2(0.5f, 0f), back.Rect.SizeDelta, new Vector2(BarX, StandHeight));
        back.HitTarget = false;
        var area = Kit.Kit.Node(back.Owner, "FillArea").Stretch(new Padding(6, 6, 6, 6));
        var fill = Kit.Kit.Image(area.Owner, "Fill", KitSprites.ProgressFill, default, ImageType.Sliced);
        fill.HitTarget = false;
        // The slider only displays: Interactable is off, so players cannot drag it.
        var slider = back.Owner.AddComponent(
            new Slider
            {
                Fill = fill.Rect,
                Vertical = true,
                Interactable = false,
            }
        );
        // Starts the bar empty without raising a change event.
        slider.SetWithoutNotify(0f);
        var marker = Kit.Kit.Image(back.Owner, "Marker", "ui/notify_dot", new Vector2(70, 70));
        marker.Rect.Place(new Vector2(0.5f, 0f), marker.Rect.SizeDelta);
        // Set after Place so that this pivot is the one that stays. With it centred, the marker's
        // y is the height of its middle above the bar's lower end, and 0 puts it right on that
        // end.
        marker.Rect.Pivot = new Vector2(0.5f, 0.5f);
        marker.Color = new Color(1f, 0.92f, 0.4f, 1f);
        marker.HitTarget = false;
        var progress = back.Owner.AddComponent(new ProgressControl { progressSlider = slider });
        return (back.Rect, progress, marker.Rect);
    }
}
