/*
 * Builds the templates of four popups around the battle: joining, the search for players, the
 * claim of the prize and the rules. Each template gives Kit.Popup an id, a height and a callback;
 * the callback fills the frame, attaches the popup component to the frame's owner and hands it the
 * labels, buttons and holders it needs. CoinPill serves the join and claim popups, Face the search
 * and claim ones. Title and Accent are also read by the island screen, so its ribbon matches
 * these.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Popups.Level;
using Tessaro.Content.Social;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Survival Battle's entry, its search for players, its prize and its rules.</summary>
public static class SurvivalBattleContent
{
    public const string Accent = "coral";
    public const string Title = "Survival Battle";
    public const string HeaderKey = "survival_battle";
    /// <summary>
    /// Has to stay a whole number of rows: FoundFaces scatters each row over all five seats, so 13
    /// icons would ask for seat 13 when the last is 12.
    /// </summary>
    const int FoundIcons = 15;
    /// <summary>
    /// Has to equal the length of MiddleOutwards, which is indexed by the column.
    /// </summary>
    const int FoundColumns = 5;
    const float FoundSeat = 150f;
    const float FoundFace = 140f;

    public static Template<SurvivalBattleJoinPopup> Join() =>
        Kit.Kit.Popup(
            PopupID.SurvivalBattleJoinPopup,
            1280f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var coins = CoinPill(frame, "icons/coins_5", 520f);
                var text = frame.Paragraph();
                text.Alignment = Alignment.Center;
                text.Rich = false;
                // The counts are typed into the text, as they are in Info, so a change to the
                // battle's size or length has to be repeated in both.
                EventKit.Line(frame, "100 players · 7 levels · the survivors share", 70f, 38f);
                var join = frame.Button(SurvivalBattleJoinPopup.StartCaption, Tone.Go);
                return frame.Owner.AddComponent(
                    new SurvivalBattleJoinPopup
                    {
                        remainTimeTxt = timer,
                        txtReward = coins,
                        txtDescription = text,
                        btnJoin = join,
                    }
                );
            }
        );

    public static Template<SurvivalBattleFindPopup> Find() =>
        Kit.Kit.Popup(
            PopupID.SurvivalBattleFindPopup,
            1240f,
            frame =>
            {
                frame.Ribbon("Finding players", Accent);
                // With the close button hidden, Continue is the one button this layout leaves.
                frame.Close.Owner.SetActive(false);
                var count = Kit.Kit.Title(frame.Body.Owner, "0/100", new Vector2(600, 130), 96f);
                frame.Add(count, 130f);
                // Fifteen seats need 5 × 150 + 4 × 16 = 814 across and 3 × 150 + 2 × 16 = 482
                // down, so they fit in 820 by 560.
                var grid = Kit.Kit.Node(frame.Body.Owner, "Players", new Vector2(820, 560));
                frame.Add(grid, 560f);
                grid.Owner.AddComponent(
                    new GridLayout
                    {
                        CellSize = new Vector2(FoundSeat, FoundSeat),
                        Spacing = new Vector2(16, 16),
                        Columns = FoundColumns,
                        ChildAlignment = Alignment.Top,
                    }
                );
                var icons = FoundFaces(grid.Owner);
                var full = Bursts.Make(count.Owner, "FullBurst", stars: true);
                var hint = EventKit.Line(frame, "Only the toughest will survive!", 80f, 42f);
                hint.Owner.Name = "Hint";
                var go = frame.Button("Continue", Tone.Go).Key("btn_continue");
                return frame.Owner.AddComponent(
                    new SurvivalBattleFindPopup
                    {
                        btnContinue = go,
                        txtFoundPlayerCount = count,
                        playerHolder = grid.Owner,
                        playerIcons = icons,
                        fxFullPlayer = full.GetComponent<UiBurst>(),
                    }
                );
            }
        );

    // Faces pop in row by row, each row from its middle seat outwards, so a row that is still filling stands
    // centred. Every seat stays in the grid while its face is hidden, so nothing slides aside when the next one comes.
    static readonly int[] MiddleOutwards = [2, 1, 3, 0, 4];

    /// <summary>
    /// Returns the faces in the order they are to appear, not in seat order, so showing them from
    /// index 0 upwards gives the pattern above.
    /// </summary>
    static AvatarIcon[] FoundFaces(SceneObject grid)
    {
        // All seats are made first and in index order, because the grid follows child order while
        // the faces below are dealt out in another one.
        var seats = Enumerable.Range(0, FoundIcons).Select(i => Seat(grid, i)).ToArray();
        return Enumerable
            .Range(0, FoundIcons)
            .Select(i =>
            {
                // Integer division gives the row's first seat: face 7 is in the second row, so 5 +
                // MiddleOutwards[2] = 5 + 3 = seat 8, just right of the middle.
                var seat = i / FoundColumns * FoundColumns + MiddleOutwards[i % FoundColumns];
                return Face(seats[seat], "Player_" + i, FoundFace);
            })
            .ToArray();
    }

    // An empty seat shows a waiting place until its player is found, so the rows still to fill read as the search.
    static SceneObject Seat(SceneObject grid, int index)
    {
        var seat = Kit.Kit.Node(grid, "Seat_" + index, new Vector2(FoundSeat, FoundSeat)).Owner;
        // First child of the seat, so the face added later by FoundFaces draws over it.
        var place = Kit.Kit.Image(seat, "Waiting", SeatSprite, new Vector2(FoundFace, FoundFace));
        place.HitTarget = false;
        return seat;
    }

    const string SeatSprite = "ui/survival/seat";

    /// <summary>A dark pill in the body holding a coin icon and the amount.</summary>
    static Label CoinPill(PopupFrame frame, string icon, float width)
    {
        var pill = Kit.Kit.Image(
            frame.Body.Owner,
            "Reward",
            KitSprites.CounterPill,
            new Vector2(width, 120),
            ImageType.Sliced
        );
        frame.Add(pill, 120f);
        // Leaves 50 free at each end and 6 above and below: a 520 pill gets a 420 by 108 row.
        var size = new Vector2(width - 100, 108);
        var amount = EventKit.IconNumber(pill.Owner, "Coins", icon, size, 70f);
        // The label shares a holder with its icon, so the holder is centred to move the two
        // together. The holder and its UiRect have to exist, or this line throws.
        amount.Owner.Parent!.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), size);
        return amount;
    }

    /// <summary>A round portrait with its frame, in a layout cell.</summary>
    internal static AvatarIcon Face(SceneObject parent, string name, float size)
    {
        var portrait = Kit.Kit.Image(parent, name, "icons/avatars/avatar_0", new Vector2(size, size));
        portrait.PreserveAspect = true;
        portrait.HitTarget = false;
        return SocialKit.Avatar(portrait);
    }

    public static Template<SurvivalBattleClaimPopup> Claim() =>
        Kit.Kit.Popup(
            PopupID.SurvivalBattleClaimPopup,
            1360f,
            frame =>
            {
                frame.Ribbon("You survived!", Accent);
                frame.Close.Owner.SetActive(false);
                var me = Kit.Kit.Node(frame.Body.Owner, "Me", new Vector2(820, 230));
                frame.Add(me, 230f);
                // Made before the face so that it draws behind it. At 330 it is taller than the
                // 230 row and reaches past it.
                var rays = Kit.Kit.Image(me.Owner, "Rays", "ui/glow_rays", new Vector2(330, 330));
                rays.HitTarget = false;
                rays.Owner.AddComponent(new ClipPlayer { Clips = [Turning()], DefaultClip = TurnClip });
                var face = Face(me.Owner, "PlayerIcon", 200f);
                var coins = CoinPill(frame, "icons/coin", 480f);
                var text = EventKit.Line(frame, "", 110f, 42f);
                var others = OtherPlayers(frame);
                var claim = frame.Button("Claim", Tone.Go).Key("btn_claim");
                var wallet = LevelPopups.WalletCoins(LevelPopups.WalletStrip(frame));
                return frame.Owner.AddComponent(
                    new SurvivalBattleClaimPopup
                    {
                        txtCoinNum = coins,
                        txtDescription = text,
                        playerIcon = face,
                        transOtherPlayer = others.Owner,
                        btnClaim = claim,
                        coinInfo = wallet,
                    }
                );
            }
        );

    // Up to twenty other survivors, seven to a row, in a grid as wide as its columns so that it stands centred.
    const int OtherColumns = 7;
    const int OtherRows = 3;
    const float OtherSize = 100f;
    const float OtherGap = 14f;

    static UiRect OtherPlayers(PopupFrame frame)
    {
        var band = Kit.Kit.Node(frame.Body.Owner, "Survivors");
        // Three cells and the two gaps between them: 3 × 100 + 2 × 14 = 328.
        frame.Add(band, OtherRows * OtherSize + (OtherRows - 1) * OtherGap);
        var width = OtherColumns * OtherSize + (OtherColumns - 1) * OtherGap;
        var others = Kit.Kit.Node(band.Owner, "OtherPlayers");
        // Both anchors lie on the vertical centre line, so the strip has no width of its own; a
        // padding of -392 on each side pushes the edges out to 7 × 100 + 6 × 14 = 784, while the
        // height follows the band.
        others.Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Padding(-width / 2, -width / 2, 0, 0));
        others.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(OtherSize, OtherSize),
                Spacing = new Vector2(OtherGap, OtherGap),
                Columns = OtherColumns,
            }
        );
        return others;
    }

    /// <summary>
    /// Names the clip and also selects it as the DefaultClip, so both uses have to match.
    /// </summary>
    const string TurnClip = "turn";

    /// <summary>
    /// One full turn in 12 seconds, 30 degrees each second. The last key looks the same as the
    /// first and the speed is constant, so the loop shows no jump or pause at its seam.
    /// </summary>
    static Clip Turning() =>
        new Clip(TurnClip, 12f, ClipWrap.Loop).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Linear,
            (0f, 0f),
            (12f, -360f)
        );

    public static Template<SurvivalBattleInfoPopup> Info() =>
        Kit.Kit.Popup(
            PopupID.SurvivalBattleInfoPopup,
            1180f,
            frame =>
            {
                frame.Ribbon("How it works", Accent);
                GoldenPassContent.Step(
                    frame,
                    "icons/friends",
                    "A hundred players start on the island. Beat 7 levels in a row!"
                );
                GoldenPassContent.Step(
                    frame,
                    SurvivalIslandParts.RaftSprite,
                    "After each win you hop to the next raft, and some players fall into the sea."
                );
                GoldenPassContent.Step(
                    frame,
                    "icons/heart_empty",
                    "Leave a level and you fall too. A new battle opens 30 minutes later."
                );
                GoldenPassContent.Step(frame, "icons/coins_5", "The survivors share 10000 coins!");
                // Attached before the button is made, because the click handler is a method of
                // this very instance.
                var popup = frame.Owner.AddComponent(new SurvivalBattleInfoPopup());
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += popup.OnCloseClick;
                return popup;
            }
        );
}
