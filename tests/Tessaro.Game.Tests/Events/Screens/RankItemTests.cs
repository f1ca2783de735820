/*
 * Checks the leaderboard row on hand-built scene objects: a test fills a RankItemData, passes it
 * to SetData and reads back label text, sprite names or the player's coins. Tests that call
 * SetData first open an EventScreens, since the cell works with shared state such as
 * PlayerStatus.Instance and the menu's sprite manager. A prize is paid only through a fixed order
 * of calls: SetData with the player's own row, SetUserPrizeReady, then OnChestClick.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The event leaderboard row: names, chests by rank, and a prize claimed only from the player's waiting row.</summary>
public sealed class RankItemTests
{
    /// <summary>
    /// Builds a cell with a name label and a chest image but no avatar icon, which is enough for
    /// the claim test.
    /// </summary>
    static RankItem Cell()
    {
        var row = new SceneObject("Row");
        var chest = new SceneObject("Chest", row).AddComponent(new Image());
        return row.AddComponent(
            new RankItem { playerNameTxt = new SceneObject("Name", row).AddComponent(new Label()), chestItem = chest }
        );
    }

    /// <summary>
    /// Prize number i is worth 100 + i coins, so two prizes add up to 100 + 101 = 201 and a sum
    /// shows whether both were paid. With zero prizes the list is empty and hasPrize is false.
    /// </summary>
    static RankItemData Row(int rank, string id, int prizes, PrizeID chest = PrizeID.None)
    {
        var row = new RankItemData
        {
            rank = rank,
            id = id,
            hasPrize = prizes > 0,
            prizeData = [.. Enumerable.Range(0, prizes).Select(static i => new PrizeData(PrizeID.Coin, 100 + i))],
        };
        // ShownChest is read only after this call, which takes the row's own chest, or None to let
        // the rank decide.
        row.GetChestType(chest);
        return row;
    }

    [Theory]
    [InlineData("", "Unnamed")]
    [InlineData("Short", "Short")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNO")]
    public void Names_are_shown_cut_to_fifteen_letters(string name, string shown) =>
        Assert.Equal(shown, RankItem.ShownName(name));

    /// <summary>
    /// The last two cases share rank 7, so only the row's own chest can turn Brown into Legend.
    /// </summary>
    [Theory]
    [InlineData(1, PrizeID.None, ChestType.Golden)]
    [InlineData(2, PrizeID.None, ChestType.Silver)]
    [InlineData(7, PrizeID.None, ChestType.Brown)]
    [InlineData(7, PrizeID.LegendChest, ChestType.Legend)]
    public void A_row_of_several_prizes_shows_its_own_chest_or_one_by_rank(int rank, PrizeID chest, ChestType shown) =>
        Assert.Equal(shown, Row(rank, "x", 3, chest).ShownChest);

    // A row with a framed portrait, beside the menu's pictures: eight faces, six frames and three team badges.
    static (RankItem cell, Image portrait, Image frame) FaceCell()
    {
        var row = new SceneObject("Row");
        var portrait = new SceneObject("Face", row).AddComponent(new Image());
        // The frame hangs under the portrait, so it can be switched off while the face or badge
        // stays visible.
        var frame = new SceneObject("Frame", portrait.Owner).AddComponent(new Image());
        var cell = row.AddComponent(
            new RankItem
            {
                avatarIcon = portrait.Owner.AddComponent(new AvatarIcon { icon = portrait, frames = [frame] }),
            }
        );
        // The manager is only added to the scene and not handed to the cell, which has to find it
        // by itself.
        new SceneObject("Sprites").AddComponent(
            new MenuSpriteManager
            {
                avatarSpriteRefs = [.. Enumerable.Range(0, 8).Select(static i => $"avatar_{i}")],
                frameSpriteRefs = [.. Enumerable.Range(0, 6).Select(static i => $"frame_{i}")],
                spriteRefs = [.. Enumerable.Range(0, 3).Select(static i => $"badge_{i}")],
            }
        );
        return (cell, portrait, frame);
    }

    [Fact]
    public void A_row_shows_the_face_and_the_frame_of_the_packed_avatar()
    {
        using var screens = new EventScreens();
        var (cell, portrait, frame) = FaceCell();
        // The packed value is 3005: the thousands give frame 3 and the remainder gives face 5.
        // Different numbers keep a swap of the two from passing.
        cell.SetData(new RankItemData { rank = 5, avatarId = 3 * 1000 + 5 });
        Assert.Equal(("avatar_5", "frame_3"), (portrait.Sprite, frame.Sprite));
    }

    [Fact]
    public void A_team_s_row_in_a_players_board_shows_the_team_s_name_and_badge_and_the_cell_shows_a_player_after_it()
    {
        // The level-start popup's event card draws the team standings with the players' row.
        using var screens = new EventScreens();
        var (cell, portrait, frame) = FaceCell();
        cell.playerNameTxt = new SceneObject("Name", cell.Owner).AddComponent(new Label());
        cell.SetData(
            new RankItemData
            {
                rank = 1,
                clanId = 7,
                clanName = "Rust Busters",
                clanIconId = 2,
                score = 177,
            }
        );
        Assert.Equal(
            ("Rust Busters", "badge_2", false),
            (cell.playerNameTxt!.Text, portrait.Sprite, frame.Owner.ActiveSelf)
        );

        // The team name is still filled in here but clanId is not, so a team name alone must not
        // make this a team's row. The frame hidden by the previous data has to come back on.
        cell.SetData(
            new RankItemData
            {
                rank = 2,
                id = "p1",
                playerName = "Mara",
                avatarId = 1,
                clanName = "Rust Busters",
            }
        );
        Assert.Equal(("Mara", "avatar_1", true), (cell.playerNameTxt!.Text, portrait.Sprite, frame.Owner.ActiveSelf));
    }

    [Fact]
    public void A_recycled_cell_forgets_a_waiting_claim_and_another_player_s_chest_grants_nothing()
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.id = "me";
        var coins = PlayerStatus.Instance.Coin;
        var cell = Cell();
        cell.SetData(Row(4, PlayerStatus.Instance.id, 1));
        cell.SetUserPrizeReady();
        // Setting data again, even for the same player and rank, drops the ready mark, so the
        // click that follows pays nothing.
        cell.SetData(Row(4, PlayerStatus.Instance.id, 1));
        cell.OnChestClick();
        // This row is marked ready too, but its id is not the player's, so the click must leave
        // the coins alone.
        cell.SetData(Row(2, "someone else", 2));
        cell.SetUserPrizeReady();
        cell.OnChestClick();
        Assert.Equal(coins, PlayerStatus.Instance.Coin);

        // Counting starts after the refused clicks, so claims covers only the real claim below.
        var claims = 0;
        cell.OnClaimPrize.AddListener(() => claims++);
        cell.SetData(Row(3, PlayerStatus.Instance.id, 2));
        cell.SetUserPrizeReady();
        cell.OnChestClick();
        // The second click finds the prize already taken: the total stays at 201 coins and the
        // event fires once.
        cell.OnChestClick();
        Assert.Equal((coins + 201, 1), (PlayerStatus.Instance.Coin, claims));
    }
}
