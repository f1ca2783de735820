/*
 * Covers a prize cell's life from locked through unlocked to claimed, and the data behind it:
 * amount texts, chest contents, merging and icons. The state tests build a cell by hand, hand it a
 * PrizeItemData, and then call Unlock or OnClaimItem while game time is stepped on. The cell
 * writes its state back into that same data object, so the tests read the result there as well as
 * from the look being shown.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Player;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Prizes;

public class PrizeItemTests
{
    // A cell with a state look per prize state and a one-second unlock clip.
    static PrizeItem Cell()
    {
        var root = new SceneObject("Prize");
        root.AddComponent(new UiRect());
        // The looks are laid out by the number of their PrizeState, so the index in stateObj can
        // be compared with the state cast to int.
        var looks = new SceneObject?[3];
        for (var i = 0; i < looks.Length; i++)
            looks[i] = new SceneObject(((PrizeState)i).ToString(), root);
        // One clip object serves both the player and lockAnimClip; its length of one second is
        // what the timed tests count against.
        var clip = new Clip(PrizeItem.UnlockState, 1f);
        return root.AddComponent(
            new PrizeItem
            {
                stateObj = root.AddComponent(new ObjectActiveChange { objects = looks }),
                lockAnim = root.AddComponent(new ClipPlayer { Clips = [clip] }),
                lockAnimClip = clip,
                lightIcon = new SceneObject("Light", root),
                prizeNumTxt = new SceneObject("Amount", root).AddComponent(new Label()),
            }
        );
    }

    /// <summary>
    /// Moves the fixture's time and the world on together in steps of a sixtieth, so 1.5 seconds is
    /// 90 passes. Stepping the world alone would not advance the fixture's time.
    /// </summary>
    static void Seconds(PlayerFixture game, double seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            game.Advance(1 / 60.0);
            game.World.Step();
        }
    }

    [Theory]
    [InlineData(PrizeState.Locked, 0)]
    [InlineData(PrizeState.Claimed, 0)]
    [InlineData(PrizeState.Unclaim, 100)]
    public void OnlyAPrizeWaitingToBeClaimedIsGranted(PrizeState state, int gained)
    {
        using var game = new PlayerFixture();
        var cell = Cell();
        cell.SetData(new PrizeItemData(PrizeID.Coin, 100, state), "Test");
        var before = PlayerStatus.Instance.coinNum;
        cell.OnClaimItem();
        // The second claim must add nothing: an unclaimed prize of 100 coins raises the balance by
        // 100, not 200.
        cell.OnClaimItem();
        Assert.Equal(before + gained, PlayerStatus.Instance.coinNum);
    }

    [Fact]
    public void UnlockingNeverReopensAClaimedPrize()
    {
        using var game = new PlayerFixture();
        var cell = Cell();
        var data = new PrizeItemData(PrizeID.HammerBooster, 2, PrizeState.Claimed);
        cell.SetData(data, "Test");
        cell.Unlock();
        // Waits beyond the one-second clip, so a late change at its end would also be caught.
        Seconds(game, 1.5);
        Assert.Equal(PrizeState.Claimed, data.prizeState);
        // 1 is the index of the claimed look.
        Assert.Equal(1, cell.stateObj!.State);
    }

    [Fact]
    public void AClaimDuringTheUnlockClipIsWhatShowsAfterIt()
    {
        using var game = new PlayerFixture();
        var cell = Cell();
        var data = new PrizeItemData(PrizeID.HammerBooster, 2);
        cell.SetData(data, "Test");
        cell.Unlock();
        // The data turns claimable as soon as Unlock is called, before the clip has finished; that
        // is why a claim can arrive in the middle of it.
        Assert.Equal(PrizeState.Unclaim, data.prizeState);
        Seconds(game, 0.3);
        cell.OnClaimItem();
        // 0.3 and 1.2 seconds together pass the clip's end, where an unlock that applied its own
        // look without checking the state would cover the claimed one.
        Seconds(game, 1.2);
        Assert.Equal((int)PrizeState.Claimed, cell.stateObj!.State);
        Assert.True(cell.stateObj.objects[(int)PrizeState.Claimed]!.ActiveSelf);
    }

    /// <summary>
    /// A track item puts an x before a coin amount and a reward does not. For timed kinds both give
    /// the duration.
    /// </summary>
    [Theory]
    [InlineData(PrizeID.Coin, 250, "x250", "250")]
    [InlineData(PrizeID._15MinuteCoinDouble, 1, "15m", "15m")]
    [InlineData(PrizeID._1HourLive, 1, "1h", "1h")]
    public void AmountTextsOfTheTrackAndOfRewardsDiffer(PrizeID id, int number, string track, string reward)
    {
        Assert.Equal(track, new PrizeItemData(id, number).GetNumberText());
        Assert.Equal(reward, new PrizeData(id, number).GetPrizeNumber());
    }

    [Fact]
    public void AnEmptyChestIsNotAChestAndALaterKindReplacesAnEarlierOne()
    {
        // An empty set of contents counts as no chest, so GetAllPrizes falls back to the item's
        // own kind and number. The prizes are compared as text.
        var data = new PrizeItemData(PrizeID.Coin, 20) { chestPrizes = [] };
        Assert.False(data.IsChest);
        Assert.Equal(
            [new PrizeData(PrizeID.Coin, 20).ToString()],
            data.GetAllPrizes().Select(static p => p.ToString())
        );
        // A repeated kind overwrites: 10 and then 20 coins give 20, so the amounts are not added
        // up.
        var merged = PrizeItemData.PrizeDataToDict([new(PrizeID.Coin, 10), new(PrizeID.Coin, 20)]);
        Assert.Equal(new Dictionary<PrizeID, int> { [PrizeID.Coin] = 20 }, merged);
    }

    [Fact]
    public void EveryKindHasAnIconAndUnknownKindsScaleOne()
    {
        // Walks the whole enum, so a new prize kind without an icon fails here. None is left out
        // because it has no sprite, though its scale is still 1.
        foreach (var id in Enum.GetValues<PrizeID>().Where(static id => id != PrizeID.None))
            Assert.NotNull(ItemIDtoSprite.Instance.GetSprite(id));
        Assert.Null(ItemIDtoSprite.Instance.GetSprite(PrizeID.None));
        Assert.Equal(1f, ItemIDtoSprite.Instance.GetScale(PrizeID.None));
    }
}
