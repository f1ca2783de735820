using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The parts every ranked row shares: the place (medal or number) on the left over a background by place.</summary>
public static class RankRowParts
{
    // Where the claim cards of a prize pop up, around the row.

    public const float RowHeight = 150f;

    // The columns from the left: the place, the avatar (or badge), then the name over the team. They are kept narrow
    // so that the longest team names of the game show whole on the second line.
    public const float AvatarLeft = 112f;
    public const float AvatarSize = 104f;
    public const float TextLeft = 228f;

    /// <summary>Where the text of a second line starts when a small icon leads it.</summary>
    public const float LineTextLeft = TextLeft + LineIcon + 8f;

    /// <summary>The room the text leaves free at the row's right end for the figure.</summary>
    public const float FigureRoom = FigureInset + FigureWidth + 14f;

    /// <summary>The name of a figure's icon in its pill.</summary>
    public const string FigureIcon = "Icon";

    const float LineIcon = 44f;
    const float PlaceWidth = 104f;
    const float MedalSize = 96f;
    const float FigureWidth = 190f;
    const float FigureHeight = 76f;
    const float FigureInset = 20f;
    const string RowSprite = "ui/rank_row";

    /// <summary>Gold, silver and bronze rows, then the plain row, then the player's own.</summary>
    static readonly string?[] Backgrounds =
    [
        RowSprite + ":gold",
        RowSprite + ":silver",
        RowSprite + ":bronze",
        RowSprite,
        RowSprite + ":own",
    ];

    static readonly string?[] Medals = ["icons/medal_0", "icons/medal_1", "icons/medal_2"];

    static readonly Color OwnInk = Color.FromHex("#2f7d10");

    /// <summary>A row across its parent with its place drawn; the caller adds the rest from the left edge.</summary>
    public static RankRowLook Row(SceneObject parent, string name)
    {
        var row = Kit.Kit.Image(parent, name, RowSprite, new Vector2(0, RowHeight), ImageType.Sliced);
        row.Rect.AnchorMin = new Vector2(0, 0.5f);
        row.Rect.AnchorMax = new Vector2(1, 0.5f);
        var background = row.Owner.AddComponent(new SpriteChange { image = row, sprites = Backgrounds });
        var medal = Kit.Kit.Image(row.Owner, "Medal", Medals[0], new Vector2(MedalSize, MedalSize));
        medal.Rect.Place(new Vector2(0, 0.5f), medal.Rect.SizeDelta, new Vector2(8, 4));
        medal.PreserveAspect = true;
        medal.HitTarget = false;
        var number = Kit.Kit.Title(row.Owner, "", new Vector2(PlaceWidth, 90), 54f);
        number.Owner.Name = "Rank";
        number.Rect.Place(new Vector2(0, 0.5f), number.Rect.SizeDelta, new Vector2(4, 2));
        var numberLook = number.Owner.AddComponent(
            new TextChange
            {
                text = number,
                fontMaterials = [Palette.Ink, Palette.Ink, Palette.Ink, Palette.BodyText, OwnInk],
            }
        );
        return row.Owner.AddComponent(
            new RankRowLook
            {
                txtRank = number,
                rankIcon = medal.Owner.AddComponent(new SpriteChange { image = medal, sprites = Medals }),
                rankState = row.Owner.AddComponent(new ObjectActiveChange { objects = [medal.Owner, number.Owner] }),
                rankItemBG = background,
                rankTxtState = numberLook,
            }
        );
    }

    /// <summary>Where the view bubble hangs from when the row is tapped: under the row, right of its middle.</summary>
    public static SceneObject BubbleAnchor(SceneObject row)
    {
        var anchor = Kit.Kit.Node(row, "BubbleAnchor");
        anchor.Place(new Vector2(0.62f, 0.2f), Vector2.Zero);
        return anchor.Owner;
    }

    /// <summary>A line of text in the row, from the left edge <paramref name="left"/>, in the upper or lower half.</summary>
    public static Label Line(SceneObject row, string name, float left, float right, bool upper, float size)
    {
        var label = KitText.Body(Kit.Kit.Node(row, name).Owner.AddComponent(new Label()), size);
        label.Wrap = false;
        label.Alignment = upper ? Alignment.BottomLeft : Alignment.TopLeft;
        label.Rect.Span(
            upper ? new Vector2(0, 0.5f) : Vector2.Zero,
            upper ? Vector2.One : new Vector2(1, 0.5f),
            new Padding(left, right, upper ? 14 : 2, upper ? 2 : 14)
        );
        if (upper)
            label.Weight = TextWeight.Black;
        return label;
    }

    /// <summary>The second line's small icon (a team badge, members, cups) and its text after it.</summary>
    public static (Image Icon, Label Text) IconLine(SceneObject row, string name, string? icon, float right)
    {
        var glyph = Icon(row, name + "Icon", icon, LineIcon, TextLeft, -28);
        var text = Line(row, name, LineTextLeft, right, upper: false, size: 36f);
        return (glyph, text);
    }

    /// <summary>An icon in the row at a distance from its left edge.</summary>
    public static Image Icon(SceneObject row, string name, string? sprite, float size, float left, float up = 0f)
    {
        var icon = Kit.Kit.Image(row, name, sprite, new Vector2(size, size));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(left, up));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        return icon;
    }

    /// <summary>
    /// A number at the row's right end with an icon (or a short caption) before it, raised by <paramref name="up"/>
    /// from the row's middle.
    /// </summary>
    public static Label Figure(SceneObject row, string name, string? icon, string? caption = null, float up = 0f)
    {
        var size = new Vector2(FigureWidth, FigureHeight);
        var pill = Kit.Kit.Image(row, name, KitSprites.CounterPill, size, ImageType.Sliced);
        pill.Rect.Place(new Vector2(1, 0.5f), pill.Rect.SizeDelta, new Vector2(-FigureInset, up));
        pill.HitTarget = false;
        if (icon is not null)
        {
            var glyph = Kit.Kit.Image(pill.Owner, FigureIcon, icon, new Vector2(70, 70));
            glyph.Rect.Place(new Vector2(0, 0.5f), glyph.Rect.SizeDelta, new Vector2(-14, 2));
            glyph.PreserveAspect = true;
            glyph.HitTarget = false;
        }
        if (caption is not null)
        {
            var small = Kit.Kit.Title(pill.Owner, caption, new Vector2(70, 60), 34f);
            small.Rect.Place(new Vector2(0, 0.5f), small.Rect.SizeDelta, new Vector2(2, 0));
        }
        var value = Kit.Kit.Title(pill.Owner, "", default, 42f);
        value.Rect.Stretch(new Padding(60, 14, 6, 8));
        return value;
    }

    // An event row stacks the prize of the place over its figure, so the name and the team run on to that column.
    const float EventFigureDrop = -34f;
    const float EventPrizeRise = 40f;
    const float EventPrizeHeight = 70f;

    /// <summary>
    /// An event board's row: place, avatar, name and team, and on the right the prize of the rank over the event's
    /// figure, bound to the cell that <paramref name="make"/> builds around the figure's label.
    /// </summary>
    public static T EventRow<T>(SceneObject parent, string name, string figureIcon, Func<SceneObject, Label, T> make)
        where T : RankItem
    {
        var look = Row(parent, name);
        var row = look.Owner;
        var avatar = Icon(row, "Avatar", null, AvatarSize, AvatarLeft);
        var title = Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        var (clanIcon, clan) = IconLine(row, "Clan", "icons/team_badges/badge_0", FigureRoom);
        var figure = Figure(row, "Figure", figureIcon, up: EventFigureDrop);
        var prize = Prize(row);
        var cell = make(row, figure);
        cell.look = look;
        cell.avatarIcon = SocialKit.Avatar(avatar);
        cell.playerNameTxt = title;
        cell.clanIcon = clanIcon;
        cell.clanNameTxt = clan;
        cell.prizeState = prize.looks;
        cell.prizeIcon = prize.icon;
        cell.prizeNumTxt = prize.amount;
        cell.coinPrizeNumTxt = prize.coinAmount;
        cell.chestItem = prize.chest;
        cell.chestButton = prize.chest.Owner.AddComponent(new Button());
        cell.viewButtonPos = BubbleAnchor(row);
        return cell;
    }

    /// <summary>The prize of a ranked place, over the figure: a coin amount, one item with its amount, or a chest.</summary>
    public static RankPrizeParts Prize(SceneObject row)
    {
        var prize = Kit.Kit.Node(row, "Prize", new Vector2(FigureWidth, EventPrizeHeight));
        prize.Place(new Vector2(1f, 0.5f), prize.SizeDelta, new Vector2(-FigureInset, EventPrizeRise));
        var (coin, _, coinAmount) = SinglePrize(prize.Owner, "Coin", "icons/coins_2");
        var (booster, icon, amount) = SinglePrize(prize.Owner, "Booster", null);
        var chest = Kit.Kit.Image(prize.Owner, "Chest", "icons/chest_golden", new Vector2(86, 86));
        chest.PreserveAspect = true;
        var looks = prize.Owner.AddComponent(new ObjectActiveChange { objects = [coin, booster, chest.Owner] });
        return new RankPrizeParts(looks, icon, amount, coinAmount, chest);
    }

    // One prize shown as its icon with the amount beside it.
    static (SceneObject look, Image icon, Label amount) SinglePrize(SceneObject prize, string name, string? sprite)
    {
        var look = Kit.Kit.Node(prize, name).Stretch();
        var icon = Kit.Kit.Image(look.Owner, "Icon", sprite, new Vector2(66, 66));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(10, 0));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var amount = Kit.Kit.Title(look.Owner, "", default, 40f);
        amount.Rect.Stretch(new Padding(82, 4, 6, 6));
        amount.Alignment = Alignment.Left;
        return (look.Owner, icon, amount);
    }
}

/// <summary>The parts of a ranked place's prize that its row binds.</summary>
public sealed record RankPrizeParts(ObjectActiveChange looks, Image icon, Label amount, Label coinAmount, Image chest);
