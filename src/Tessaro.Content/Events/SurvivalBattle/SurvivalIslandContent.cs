/*
 * Builds the island popup in one pass: a row of counters, a masked sea holding rafts, figures,
 * effects, timer and info button, then a text line and the Play button. SurvivalIslandParts
 * supplies the rafts and figures, and the private helpers here make or place the smaller parts.
 * Creation order inside the sea is also draw order, so water comes first, then the rafts, the jump
 * layer and the bursts. The figures start out on the start island, and the popup component
 * attached at the end receives the parts it works with.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The island screen: the battle's two counters over a sea of rafts, the rules line and the way on.</summary>
public static class SurvivalIslandContent
{
    /// <summary>
    /// The counters, sea and text line take 118 + 1290 + 110 = 1518 of this; the rest is left for
    /// the other parts and gaps.
    /// </summary>
    const float PanelHeight = 1820f;
    const float SeaHeight = 1290f;
    const float SeaWidth = 860f;
    const float CounterHeight = 118f;
    const string SeaSprite = "ui/survival/sea";

    /// <summary>
    /// Tints the sparks of the fall splash, not the sea picture.
    /// </summary>
    static readonly Color Water = Color.FromHex("#8fdcff");
    static readonly Color Oil = Color.FromHex("#ffe27a");

    public static Template<SurvivalBattlePopup> Island() =>
        Kit.Kit.Popup(
            PopupID.SurvivalBattlePopup,
            PanelHeight,
            frame =>
            {
                frame.Ribbon(SurvivalBattleContent.Title, SurvivalBattleContent.Accent);
                var outside = frame.Backdrop.Owner.AddComponent(new Button());
                var counters = Kit.Kit.Node(frame.Body.Owner, "Counters", new Vector2(SeaWidth, CounterHeight));
                frame.Add(counters, CounterHeight);
                var (levelPill, level) = Counter(counters.Owner, "Level", "icons/trophy", 0f);
                var (playerPill, players) = Counter(counters.Owner, "Players", "icons/friends", 1f);
                var result = Result(counters.Owner);
                var seaFrame = Kit.Kit.Inset(frame.Body.Owner, new Vector2(SeaWidth, SeaHeight));
                frame.Add(seaFrame, SeaHeight);
                // Ten units in from the frame on every side, so the mask below cuts rafts and
                // effects before they reach the rim.
                var sea = Kit.Kit.Node(seaFrame.Owner, "Sea").Stretch(new Padding(10, 10, 10, 10));
                sea.Owner.AddComponent(new UiMask());
                var water = Kit.Kit.Image(sea.Owner, "Water", SeaSprite, default);
                water.Rect.Stretch();
                water.HitTarget = false;
                var lands = SurvivalIslandParts.Platforms(sea.Owner);
                // Comes after every raft, so a figure moved here for a jump draws over them all.
                var jumpLayer = Kit.Kit.Node(sea.Owner, "JumpLayer").Stretch();
                // Each figure takes its own stand on the start island. A platform has seven
                // stands, so a MAX_SHOWPLAYER above seven would throw here.
                var others = Enumerable
                    .Range(0, SurvivalBattlePopup.MAX_SHOWPLAYER)
                    .Select(i => SurvivalIslandParts.Figure(lands[0].winOtherPoses[i], "Other_" + i))
                    .ToList();
                var player = SurvivalIslandParts.Figure(lands[0].playerPos!, "Player");
                var splash = Burst(sea.Owner, "FallSplash", SurvivalIslandParts.SplashSprite, Water, 14);
                var oilSplash = Burst(sea.Owner, "OilSplash", "fx/bubble", Oil, 18);
                var fireworks = Burst(sea.Owner, "Fireworks", "fx/confetti", Color.White, 26);
                fireworks.scale = 140f;
                UiPlacementAt(fireworks.Owner, lands[^1].Owner);
                var timer = EventKit.TimerPill(sea.Owner, new Vector2(300, 76));
                // Moves the pill around the label, not the label: the anchor (1, 0) is the sea's
                // lower right corner, and the offset goes 16 in and 20 up.
                timer
                    .Owner.Parent!.GetComponent<UiRect>()!
                    .Place(new Vector2(1f, 0f), new Vector2(300, 76), new Vector2(-16, 20));
                var info = Kit.Kit.Image(sea.Owner, "Info", "ui/info", new Vector2(96, 96));
                info.Rect.Place(new Vector2(0f, 0f), info.Rect.SizeDelta, new Vector2(16, 12));
                var text = EventKit.Line(frame, "", 110f, 42f);
                var play = frame.Button("Play", Tone.Go).Key("btn_play");
                var popup = frame.Owner.AddComponent(
                    new SurvivalBattlePopup
                    {
                        objBase = frame.Owner,
                        rectObjBase = frame.Owner.GetComponent<UiRect>(),
                        bgLevel = levelPill.Owner,
                        bgPlayer = playerPill.Owner,
                        bgResult = result.Owner.Parent,
                        txtResult = result,
                        txtDescription = text,
                        txtLevel = level,
                        txtPlayerCount = players,
                        playerJumpLayer = jumpLayer.Owner,
                        fallParticle = splash,
                        oilFallParticle = oilSplash,
                        fireworkFx = fireworks,
                        oilLands = lands,
                        player = player,
                        otherPlayers = others,
                        levelTextFx = Bursts.Make(level.Owner, "LevelBurst", stars: true).GetComponent<UiBurst>(),
                        playerTextFx = Bursts.Make(players.Owner, "PlayersBurst", stars: true).GetComponent<UiBurst>(),
                        btnOutsideDetect = outside,
                        btnInfo = info.Owner.AddComponent(new Button()),
                        remainTimeTxt = timer,
                    }
                );
                // Play is not among the parts handed over, so its click is wired here, once the
                // popup exists.
                play.Clicked += popup.OnClickOutside;
                return popup;
            }
        );

    // A counter pill on one side of the row: an icon and a number like "3/7".
    static (Image pill, Label number) Counter(SceneObject row, string name, string icon, float side)
    {
        var pill = Kit.Kit.Image(row, name, KitSprites.CounterPill, new Vector2(380, 104), ImageType.Sliced);
        // The side is both the horizontal anchor and the choice of inset: 0 is the left edge,
        // moved 20 right; any other value is moved 20 left, so pass 1 for the right edge.
        pill.Rect.Place(new Vector2(side, 0.5f), pill.Rect.SizeDelta, new Vector2(side == 0f ? 20 : -20, 0));
        pill.HitTarget = false;
        var number = EventKit.IconNumber(pill.Owner, "Count", icon, new Vector2(300, 96), 60f);
        number.Owner.Parent!.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 96));
        return (pill, number);
    }

    // The battle's outcome across the whole row, where the counters stood; it shows only once they are put away.
    static Label Result(SceneObject row)
    {
        var pill = Kit.Kit.Image(
            row,
            "Result",
            KitSprites.CounterPill,
            new Vector2(SeaWidth - 40, 104),
            ImageType.Sliced
        );
        pill.HitTarget = false;
        var text = Kit.Kit.Title(pill.Owner, "", new Vector2(SeaWidth - 100, 96), 56f);
        // Starts hidden. Island reaches this pill through the label's parent, so the label has to
        // stay its direct child.
        pill.Owner.SetActive(false);
        return text;
    }

    static UiBurst Burst(SceneObject parent, string name, string sprite, Color color, int sparks)
    {
        var node = Kit.Kit.Node(parent, name, new Vector2(10, 10));
        var burst = node.Owner.AddComponent(
            new UiBurst
            {
                sprite = sprite,
                color = color,
                sparks = sparks,
                scale = 70f,
            }
        );
        // Left inactive after setup, so the burst stays unseen until its node is switched on.
        node.Owner.SetActive(false);
        return burst;
    }

    static void UiPlacementAt(SceneObject node, SceneObject at)
    {
        var rect = node.GetComponent<UiRect>()!;
        var target = at.GetComponent<UiRect>()!;
        // Copying one corner is enough because a raft's two anchors are the same point, (0.47,
        // 0.90) for the final one. Both nodes are children of the sea, so the fractions mean the
        // same place; a stretched target would be reduced to its lower left corner.
        rect.AnchorMin = rect.AnchorMax = target.AnchorMin;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
