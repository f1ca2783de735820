/*
 * Builds the race track's scale and the lane that serves as the pattern for each racer.
 * CarRaceContent calls Scale for the two end labels, then Build, whose result it hands to the
 * BoatRaceItemManager as its item template. Build gathers the racer, road, prize, marks and car
 * from the helpers and binds them to one BoatRaceItem. Children made later are drawn over earlier
 * ones, so the order of the calls matters. The car's start and end distances are shared by the
 * scale, the marks and the car, all measured from a left edge.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events.CarRace;

/// <summary>
/// A lane of the race: the racer's avatar and name on the left, the road with the car and its level bubble, and
/// the chest of the place at the finish.
/// </summary>
public static class CarRaceLane
{
    /// <summary>
    /// CarRaceContent derives the track's height from this: five lanes of 168 with 10 added to
    /// each, plus the scale's 56, come to 946. A taller lane makes the popup's track grow five
    /// times as much.
    /// </summary>
    public const float Height = 168f;
    public const float ScaleHeight = 56f;
    const float RacerWidth = 200f;
    const float RoadWidth = 620f;
    const float RoadHeight = 106f;
    const float CarStart = 70f;
    /// <summary>
    /// Comes to 455, where the end mark stands; the finish mark lies 99 further on, at 554, in
    /// front of the chest.
    /// </summary>
    const float CarEnd = RoadWidth - 165f;
    const float CarFinish = RoadWidth - 66f;
    const string RowSprite = "ui/rank_row";

    // Where the cards of a claimed race's prizes pop: across the road, around the claim button they replace. Kept
    // flat, since the lane below is drawn after this one and would cover a card that strayed down to it.
    static readonly Vector2 ClaimCardArea = new(360, 16);
    /// <summary>
    /// Ordered from first place down and matched entry by entry with the medals below, so both
    /// lists must be changed together.
    /// </summary>
    static readonly string?[] Chests = ["icons/chest_golden", "icons/chest_silver", "icons/chest_brown"];
    static readonly string?[] Medals = ["icons/medal_0", "icons/medal_1", "icons/medal_2"];
    static readonly Color OwnInk = Color.FromHex("#2f7d10");

    /// <summary>The track's scale over the lanes: "0" at the start line and the race length at the finish.</summary>
    public static (Label start, Label end) Scale(SceneObject track)
    {
        var scale = Kit.Kit.Node(track, "Scale", new Vector2(RoadWidth, ScaleHeight));
        scale.Place(new Vector2(1f, 1f), scale.SizeDelta);
        var start = Kit.Kit.Title(scale.Owner, "0", new Vector2(80, ScaleHeight), 40f);
        start.Rect.Place(new Vector2(0f, 0.5f), start.Rect.SizeDelta, new Vector2(CarStart - 20, 0));
        var end = Kit.Kit.Title(scale.Owner, "10", new Vector2(80, ScaleHeight), 40f);
        end.Rect.Place(new Vector2(0f, 0.5f), end.Rect.SizeDelta, new Vector2(CarEnd + 20, 0));
        var flag = Kit.Kit.Image(scale.Owner, "Flag", "icons/race/flag", new Vector2(50, 50));
        // Follows the end label, whose box covers 475 to 555; the flag starts at 551, right beside
        // the number.
        flag.Rect.Place(new Vector2(0f, 0.5f), flag.Rect.SizeDelta, new Vector2(CarEnd + 96, 2));
        flag.HitTarget = false;
        return (start, end);
    }

    /// <summary>
    /// The manager must exist before the lane, since the claim button's click goes to it and not to
    /// the lane itself.
    /// </summary>
    public static BoatRaceItem Build(SceneObject parent, BoatRaceItemManager manager)
    {
        var lane = Kit.Kit.Image(parent, "Lane", RowSprite, new Vector2(820, Height), ImageType.Sliced);
        // This lane is only a pattern, so it stays hidden.
        lane.Owner.SetActive(false);
        var background = lane.Owner.AddComponent(
            new SpriteChange { image = lane, sprites = [RowSprite, RowSprite + ":own"] }
        );
        var (avatar, name, team, nameLook) = Racer(lane.Owner);
        var road = Kit.Kit.Image(lane.Owner, "Road", "ui/race_lane", new Vector2(RoadWidth, RoadHeight));
        road.Rect.Place(new Vector2(1f, 0.5f), road.Rect.SizeDelta, new Vector2(-10, 0));
        road.HitTarget = false;
        var (chest, medal, prize, chestButton) = Prize(road.Owner);
        var marks = Marks(road.Owner);
        var (carNode, body, bubble, level) = Car(road.Owner);
        var claim = Kit.Kit.Button(road.Owner, "Claim", Tone.Go, new Vector2(230, 100)).Key("btn_claim");
        // Covers 240 to 470 of the road, which leaves the chest, starting at 506, free.
        claim.Owner.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(230, 100), new Vector2(-150, 0));
        claim.Clicked += manager.ClaimUserPrize;
        var cheer = EventBursts.At(
            claim.Owner,
            "Cheer",
            Vector2.Zero,
            Ui.Effects.Bursts.StarSprite,
            EventBursts.Gold,
            12,
            90f
        );
        // The background's sprites and the name's colours both list the ordinary look first and
        // the player's own second, so one choice suits both. The dust and the stars hang on the
        // car's node and travel with it, while the cheer belongs to the claim button.
        return lane.Owner.AddComponent(
            new BoatRaceItem
            {
                hasAnimation = false,
                avatarIcon = avatar,
                playerNameTxt = name,
                clanNameTxt = team,
                levelTxt = level,
                prize = prize,
                objLevel = bubble,
                chestIcon = chest,
                flagIcon = medal,
                chestButton = chestButton,
                playerBgs = [background],
                playerTxts = [nameLook],
                boatIcon = body,
                boatSuftFx = EventBursts.At(
                    carNode.Owner,
                    "Dust",
                    new Vector2(-62, -24),
                    "fx/smoke_puff",
                    EventBursts.Dust,
                    6,
                    40f
                ),
                startFx = EventBursts.At(
                    carNode.Owner,
                    "Stars",
                    Vector2.Zero,
                    Ui.Effects.Bursts.StarSprite,
                    EventBursts.Gold,
                    10,
                    70f
                ),
                fxComplete = cheer,
                boatGO = carNode,
                claimBtn = claim,
                // Made last on the road, so the cards are drawn over the car and the button.
                claimPrizeSpawner = Ui.Prizes.ClaimCardTemplate.Spawner(road.Owner, ClaimCardArea),
                startBoatPos = marks.start,
                endBoatPos = marks.end,
                finishBoatPos = marks.finish,
            }
        );
    }

    static (Image avatar, Label name, Label team, TextChange look) Racer(SceneObject lane)
    {
        // The racer's column is stacked from the top: avatar at 80 to 160 of the lane's height,
        // name at 44 to 84, team at 8 to 44. The avatar has no sprite until a racer is assigned.
        var avatar = Kit.Kit.Image(lane, "Avatar", null, new Vector2(80, 80));
        avatar.Rect.Place(new Vector2(0f, 1f), avatar.Rect.SizeDelta, new Vector2(60, -8));
        avatar.PreserveAspect = true;
        avatar.HitTarget = false;
        var name = Text(lane, "Name", new Vector2(RacerWidth - 10, 40), new Vector2(14, 44), 36f);
        name.Weight = TextWeight.Black;
        var team = Text(lane, "Team", new Vector2(RacerWidth - 10, 36), new Vector2(14, 8), 34f);
        var look = name.Owner.AddComponent(new TextChange { text = name, colors = [Palette.BodyText, OwnInk] });
        return (avatar, name, team, look);
    }

    /// <summary>
    /// Offsets count from the lane's lower left corner. Wrapping is off so that a long name stays
    /// on one line and cannot spill over the team below it.
    /// </summary>
    static Label Text(SceneObject lane, string name, Vector2 size, Vector2 offset, float fontSize)
    {
        var label = KitText.Body(Kit.Kit.Node(lane, name, size).Owner.AddComponent(new Label()), fontSize);
        label.Wrap = false;
        label.Alignment = Alignment.Center;
        label.Rect.Place(Vector2.Zero, size, offset);
        return label;
    }

    static (SpriteChange chest, SpriteChange medal, SceneObject prize, Button button) Prize(SceneObject road)
    {
        var prize = Kit.Kit.Node(road, "Prize", new Vector2(110, 110));
        prize.Place(new Vector2(1f, 0.5f), prize.SizeDelta, new Vector2(-4, 8));
        var chest = Kit.Kit.Image(prize.Owner, "Chest", Chests[0], new Vector2(96, 96));
        chest.PreserveAspect = true;
        var medal = Kit.Kit.Image(prize.Owner, "Medal", Medals[0], new Vector2(56, 56));
        medal.Rect.Place(new Vector2(0f, 0f), medal.Rect.SizeDelta, new Vector2(-16, -10));
        // The medal overlaps the chest's corner; letting taps through keeps that corner part of
        // the chest's button.
        medal.HitTarget = false;
        return (
            chest.Owner.AddComponent(new SpriteChange { image = chest, sprites = Chests }),
            medal.Owner.AddComponent(new SpriteChange { image = medal, sprites = Medals }),
            prize.Owner,
            chest.Owner.AddComponent(new Button())
        );
    }

    static (UiRect start, UiRect end, UiRect finish) Marks(SceneObject road)
    {
        // A mark is a point without size, anchored like the car's node at the road's left edge and
        // middle, so their positions can be compared or copied directly.
        UiRect Mark(string name, float x)
        {
            var mark = Kit.Kit.Node(road, name, Vector2.Zero);
            mark.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(x, 0));
            return mark;
        }
        return (Mark("StartMark", CarStart), Mark("EndMark", CarEnd), Mark("FinishMark", CarFinish));
    }

    static (UiRect node, ClipPlayer body, SceneObject bubble, Label level) Car(SceneObject road)
    {
        // The node is what moves along the road. The body is a child with its own clips, so
        // rocking and squashing neither disturb the position nor tilt the level bubble.
        var node = Kit.Kit.Node(road, "Car", new Vector2(0, 0));
        node.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CarStart, 0));
        node.Owner.AddComponent(new Canvas { OverrideSorting = true });
        var art = Kit.Kit.Image(node.Owner, "Body", CarRaceClips.RivalCar, new Vector2(124, 73));
        art.Rect.Place(new Vector2(0.5f, 0.5f), art.Rect.SizeDelta, new Vector2(0, 4));
        art.PreserveAspect = true;
        art.HitTarget = false;
        // Gives the skins something to write to: without this slot on the body, choosing the own
        // or rival skin could not change the picture.
        art.Owner.AddComponent(new SkinSlot { image = art });
        var body = art.Owner.AddComponent(
            new ClipPlayer
            {
                Clips = [.. CarRaceClips.All()],
                Skins = [.. CarRaceClips.Skins()],
                DefaultClip = BoatRaceItem.BoatAnimation.Idle,
            }
        );
        var bubble = Kit.Kit.Image(node.Owner, "Level", KitSprites.CounterPill, new Vector2(76, 54), ImageType.Sliced);
        bubble.Rect.Place(new Vector2(0.5f, 0.5f), bubble.Rect.SizeDelta, new Vector2(-58, 38));
        bubble.HitTarget = false;
        var level = Kit.Kit.Title(bubble.Owner, "0", default, 36f);
        level.Rect.Stretch(new Padding(4, 4, 4, 6));
        return (node, body, bubble.Owner, level);
    }
}
