/*
 * Builds one row of the track as a template, and the popup that explains the rules. Row nests two
 * alternative looks, a stage and the launch pad, then hands their nodes to a DroneStageItem, which
 * works on these references instead of searching the tree. Badge, Chest and StartLook build the
 * pieces and return just the parts that Row has to wire. Track calls Row once, switches the result
 * off and gives it to the item manager, so a change here reaches the rows made from that template.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events.DroneRise;

public static partial class DroneRiseContent
{
    const float BadgeSize = 112f;

    // Right of the ledge's middle, yet far enough from the claim button that a three-digit amount stays clear of it.
    const float PrizeShift = 20f;
    static readonly Color LockedTint = new(0.62f, 0.7f, 0.84f, 1f);

    /// <summary>A row of the track: the launch pad, or a ledge with its badge on the bar, its chest and its claim.</summary>
    static DroneStageItem Row(SceneObject rows, ClaimPrizeSpawner cards)
    {
        var row = Kit.Kit.Node(rows, "Stage", new Vector2(RowWidth, RowHeight));
        row.Place(new Vector2(0.5f, 0f), row.SizeDelta);
        // StageLook and StartLook fill the same row as siblings, so one can be switched off
        // without touching the other. The ledge is a child of the row itself and therefore depends
        // on neither.
        var stageLook = Kit.Kit.Node(row.Owner, "StageLook").Stretch();
        var startLook = StartLook(row.Owner);
        var ledge = Kit.Kit.Image(row.Owner, "Ledge", Art + "ledge", new Vector2(600, 120));
        ledge.Rect.Place(new Vector2(0.5f, 0f), ledge.Rect.SizeDelta, new Vector2(LedgeX, 0));
        ledge.HitTarget = false;
        // Both badges use the same art in the same place and differ in tint alone; white leaves
        // the art's own colours. Each has its own label, so the count has to be written to both.
        var (locked, lockedText) = Badge(stageLook.Owner, "Locked", LockedTint);
        var (reached, reachedText) = Badge(stageLook.Owner, "Reached", Color.White);
        var chest = Chest(stageLook.Owner);
        // Centred at 292 and 210 wide, the button spans 187 to 397 and stays inside the row's half
        // width of 410. The tick is centred on the same x, in the button's place.
        var claim = Kit.Kit.Button(stageLook.Owner, "Claim", Tone.Go, new Vector2(210, 110)).Key("btn_claim");
        claim.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(210, 110), new Vector2(292, 96));
        var tick = Kit.Kit.Image(stageLook.Owner, "Tick", "ui/tick", new Vector2(100, 100));
        tick.Rect.Place(new Vector2(0.5f, 0f), tick.Rect.SizeDelta, new Vector2(292, 100));
        tick.HitTarget = false;
        // As a child of the chest, the burst follows it and is hidden along with StageLook.
        var stars = Kit
            .Kit.Node(chest.item.Owner, "Stars", new Vector2(10, 10))
            .Owner.AddComponent(
                new UiBurst
                {
                    sprite = "fx/spark",
                    color = new Color(1f, 0.85f, 0.3f, 1f),
                    sparks = 12,
                    scale = 90f,
                }
            );
        // Array order matters here: index 0 is locked and 1 reached in both txtMilestones and
        // stateStage, while onState has the stage look at 0 and the start look at 1.
        return row.Owner.AddComponent(
            new DroneStageItem
            {
                hasAnimation = false,
                objBranch = ledge.Owner,
                txtMilestones = [lockedText, reachedText],
                chestItem = chest.item,
                prizeIcon = chest.icon,
                prizeNumTxt = chest.number,
                chestPrizePos = chest.item.Owner,
                stateStage = stageLook.Owner.AddComponent(new ObjectActiveChange { objects = [locked, reached] }),
                onState = row.Owner.AddComponent(new ObjectActiveChange { objects = [stageLook.Owner, startLook] }),
                btnClaim = claim,
                objTick = tick.Owner,
                fxStar = stars,
                prizeSpawner = cards,
            }
        );
    }

    /// <summary>
    /// The pad shares DroneX with the drone and its landing point, so it stays under the drone when
    /// that constant changes.
    /// </summary>
    static SceneObject StartLook(SceneObject row)
    {
        var look = Kit.Kit.Node(row, "StartLook").Stretch();
        var pad = Kit.Kit.Image(look.Owner, "Pad", Art + "pad", new Vector2(480, 200));
        pad.Rect.Place(new Vector2(0.5f, 0f), pad.Rect.SizeDelta, new Vector2(DroneX, -80));
        pad.HitTarget = false;
        var start = Kit.Kit.Title(look.Owner, "Start!", new Vector2(300, 90), 60f);
        start.Rect.Place(new Vector2(0.5f, 0f), start.Rect.SizeDelta, new Vector2(240, 40));
        return look.Owner;
    }

    /// <summary>The round badge on the bar with the stage's drone count.</summary>
    static (SceneObject badge, Label text) Badge(SceneObject parent, string name, Color tint)
    {
        var badge = Kit.Kit.Image(parent, name, Art + "stage_badge", new Vector2(BadgeSize, BadgeSize));
        // Half the badge is taken off the stand height, 112 - 56 = 56, to bring its middle level
        // with the lower end of the bar, which starts at StandHeight.
        badge.Rect.Place(new Vector2(0.5f, 0f), badge.Rect.SizeDelta, new Vector2(BarX, StandHeight - BadgeSize / 2));
        badge.Color = tint;
        badge.HitTarget = false;
        var text = Kit.Kit.Title(badge.Owner, "", default, 46f);
        text.Rect.Stretch(new Padding(10, 10, 14, 20));
        return (badge.Owner, text);
    }

    /// <summary>The stage's prize on its ledge: a chest, or the one prize with its amount.</summary>
    static (ChestItem item, Image icon, Label number) Chest(SceneObject parent)
    {
        // The chest art and the single prize share this node, 60 + 20 = 80 right of the row's
        // middle. At 150 wide it ends at 155, which leaves 32 units before the claim button.
        var node = Kit.Kit.Node(parent, "Chest", new Vector2(150, 150));
        node.Place(new Vector2(0.5f, 0f), node.SizeDelta, new Vector2(LedgeX + PrizeShift, 84));
        var chest = Kit.Kit.Image(node.Owner, "ChestArt", "icons/chest_brown", new Vector2(150, 150));
        chest.PreserveAspect = true;
        // No sprite is set at this point; the item receives the image as prizeIcon. The amount is
        // a child of the icon, so hiding the icon hides the amount too.
        var icon = Kit.Kit.Image(node.Owner, "PrizeIcon", null, new Vector2(120, 120));
        icon.Rect.Place(new Vector2(0.5f, 1f), icon.Rect.SizeDelta, new Vector2(0, 0));
        icon.PreserveAspect = true;
        var number = Kit.Kit.Title(icon.Owner, "", new Vector2(160, 56), 44f);
        number.Rect.Place(new Vector2(1f, 0f), number.Rect.SizeDelta, new Vector2(110, 10));
        number.Alignment = Alignment.Left;
        var item = node.Owner.AddComponent(
            new ChestItem { chestImage = chest, button = node.Owner.AddComponent(new Button()) }
        );
        // The clear image draws nothing but takes hits over the node's full 150 by 150, so the
        // button does not depend on which prize art is showing.
        node.Owner.AddComponent(new Image { Color = Color.Clear, HitTarget = true });
        return (item, icon, number);
    }

    public static Template<DroneRiseInfoPopup> Info() =>
        Kit.Kit.Popup(
            PopupID.DroneRiseInfoPopup,
            1300f,
            frame =>
            {
                frame.Ribbon("How it works", Accent);
                var header = Kit.Kit.Image(
                    frame.Body.Owner,
                    "Header",
                    "ui/headers/" + HeaderKey,
                    new Vector2(EventKit.HeaderWidth, 280)
                );
                header.PreserveAspect = true;
                header.HitTarget = false;
                frame.Add(header, 280f);
                GoldenPassContent.Step(
                    frame,
                    "icons/events/drone_rise",
                    "Win levels to gather drones: hard levels give more."
                );
                GoldenPassContent.Step(
                    frame,
                    Art + "stage_badge",
                    "Reach a stage to claim its prize. The top is safe!"
                );
                // The three propellers named here are the three that DroneFigure builds and
                // DroneClips breaks; keep the text in step with them.
                GoldenPassContent.Step(
                    frame,
                    Art + "rotor",
                    "Each lost level breaks a propeller. Lose all three and the drone falls to its last stage."
                );
                // The popup component has to exist before the button, because its Hide is what the
                // click is bound to.
                var popup = frame.Owner.AddComponent(new DroneRiseInfoPopup());
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += popup.Hide;
                return popup;
            }
        );
}
