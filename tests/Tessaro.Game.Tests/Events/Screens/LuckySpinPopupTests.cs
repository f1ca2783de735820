/*
 * Plays the lucky wheel through its popup and status, checking the digits booked, the slot under
 * the pointer, the payout, reopening and the music volume. Wheel joins a run, counts the wins and
 * shows the popup. OnSpin then books a digit once the wheel has landed, so tests step the game far
 * enough before reading the reward. UnderPointer measures the wheel on screen, which lets the
 * picture be compared with the status.
 */
using System.Globalization;
using System.Numerics;
using Tessaro.Events;
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The lucky wheel: one spin at a time, each earned spin books a digit, and the prize is paid once.</summary>
public sealed class LuckySpinPopupTests
{
    /// <summary>
    /// Long enough for a spin to start, land and be booked; StepSeconds turns it into 720 frames.
    /// </summary>
    const double SpinSeconds = 12;

    static (LuckySpinPopup popup, LuckySpinStatus spin) Wheel(int wins)
    {
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, EventScreens.Now.AddDays(2));
        spin.state = S.Joined;
        // Wins are counted after the event is joined and before the popup opens, so the wheel
        // shows them from its first frame.
        for (var i = 0; i < wins; i++)
            spin.OnWinGame();
        var popup = LuckySpinPopup.Instance!;
        popup.ShowPopup(spin);
        return (popup, spin);
    }

    [Fact]
    public void A_spin_books_one_digit_and_the_button_stays_off_until_it_has_landed()
    {
        using var screens = new EventScreens();
        var (popup, spin) = Wheel(3);
        screens.StepSeconds(2);
        Assert.True(popup.btnClaim!.Interactable);

        popup.btnClaim.Click();
        screens.StepSeconds(1);
        // A refresh and a second OnSpin in mid-spin must neither free the button nor start another
        // spin. Index 0 at the end means that just one digit was booked.
        popup.Refresh();
        Assert.False(popup.btnClaim.Interactable);
        popup.OnSpin();
        screens.StepSeconds(SpinSeconds);

        Assert.Equal(0, spin.spinnedIndex);
        Assert.InRange(spin.reward, 1, 8);
        Assert.False(popup.isSpinning);
        Assert.True(popup.btnClaim.Interactable);
    }

    [Fact]
    public void Whatever_slot_the_wheel_lands_on_rests_under_the_pointer_and_is_the_slot_counted_current()
    {
        using var screens = new EventScreens();
        var (popup, _) = Wheel(1);
        screens.StepSeconds(1);
        popup.isSpinning = true;
        for (var target = 0; target < LuckySpinStatus.SlotCount; target++)
        {
            var landed = false;
            // This overload takes the slot to land on, so all slots are tried without relying on
            // chance. The flag is new in each round, so an earlier landing cannot end the wait.
            popup.OnSpin(target, 1, 0.1f, 0f, () => landed = true);
            screens.Game.StepUntil(() => landed);
            screens.Step(2);

            var (plate, digit) = UnderPointer(popup);
            // The plate must be the target itself. The digit nearest the pointer is compared by
            // its text, since its slot need not have the same index.
            Assert.Equal((target, target), (plate, popup.CurIndex));
            Assert.Equal(popup.spinSlots[target].txtNumber!.Text, popup.spinSlots[digit].txtNumber!.Text);
        }
    }

    [Fact]
    public void The_digit_under_the_pointer_when_a_spin_lands_is_the_digit_won()
    {
        using var screens = new EventScreens();
        var (popup, spin) = Wheel(1);
        screens.StepSeconds(1);
        popup.OnSpin();
        // Stops as soon as the digit is booked, so the wheel is measured at its landing and not
        // after it may have moved on.
        screens.Game.StepUntil(() => spin.spinnedIndex == 0, limit: 900);

        var (_, digit) = UnderPointer(popup);
        Assert.Equal(spin.reward.ToString(CultureInfo.InvariantCulture), popup.spinSlots[digit].txtNumber!.Text);
        Assert.Equal(spin.reward, spin.DonVi);
    }

    /// <summary>The slot whose plate, and the slot whose written digit, stands nearest the pointer.</summary>
    static (int plate, int digit) UnderPointer(LuckySpinPopup popup)
    {
        var pointer = popup.Owner.Find("Pointer")!.Position;
        // Returns the index of the slot whose chosen point lies closest to the pointer; on a tie
        // the lower index wins.
        int Nearest(Func<SpinSlot, Vector3> at) =>
            popup.spinSlots.Select((slot, i) => (i, d: Vector3.Distance(at(slot), pointer))).MinBy(static p => p.d).i;
        return (Nearest(static s => s.Owner.Position), Nearest(static s => s.txtNumber!.Owner.Position));
    }

    [Fact]
    public void Three_wins_and_a_loss_give_two_spins_then_pay_the_two_digit_prize_once()
    {
        using var screens = new EventScreens();
        var coins = PlayerStatus.Instance.Coin;
        var (popup, spin) = Wheel(3);
        // The loss ends the collecting and makes the prize claimable. Three wins still give two
        // spins.
        spin.OnLoseGame();
        Assert.Equal(S.Claimable, spin.state);
        screens.StepSeconds(1);
        for (var i = 0; i < 2; i++)
        {
            popup.OnSpin();
            screens.StepSeconds(SpinSeconds);
        }
        screens.StepSeconds(4);

        // Two digits from 1 to 8 make a prize between 11 and 88.
        Assert.InRange(spin.reward, 11, 88);
        Assert.Equal(S.WaitingFinish, spin.state);
        Assert.Equal(coins + spin.reward, PlayerStatus.Instance.Coin);
        // Another spin and a refresh after the payout must leave the coins alone, even after a
        // full spin's time.
        popup.OnSpin();
        popup.Refresh();
        screens.StepSeconds(SpinSeconds);
        Assert.Equal(coins + spin.reward, PlayerStatus.Instance.Coin);
    }

    [Fact]
    public void The_wheel_and_the_league_board_open_again_from_their_pools()
    {
        using var screens = new EventScreens();
        var (wheel, spin) = Wheel(3);
        wheel.Hide();
        screens.StepSeconds(2);
        // A win is added while the popup is hidden, so it opens again with changed data.
        spin.OnWinGame();
        wheel.ShowPopup(spin);
        screens.StepSeconds(2);
        Assert.True(wheel.isShowed);

        var league = TopLeagueStatus.Instance;
        // One row is cached and the board is opened twice; a single entry at the end shows that
        // opening again does not add the row a second time.
        league.cacheDataRes = new Tessaro.Online.TopLeagueResData { arr = [new() { id = "a", sc = 4 }] };
        var board = TopLeagueLeaderboardPopup.Instance!;
        board.ShowPopup(league);
        board.Hide();
        screens.StepSeconds(2);
        board.ShowPopup(league);
        screens.StepSeconds(1);
        Assert.Single(board.itemManager!.Datas);
    }

    [Fact]
    public void The_prize_digits_of_a_seeded_wheel_do_not_hang_on_how_long_its_look_has_idled()
    {
        // Each call builds and disposes its own game, so the two runs differ only in idle time: 1
        // second against 40, before each spin.
        Assert.Equal(SpunDigits(idleSeconds: 1), SpunDigits(idleSeconds: 40));
    }

    /// <summary>Two spins on a fresh seeded game after the wheel has drifted idle a while: the digits won and shown.</summary>
    static (int reward, string shown) SpunDigits(double idleSeconds)
    {
        using var screens = new EventScreens();
        var (popup, spin) = Wheel(3);
        spin.OnLoseGame();
        screens.StepSeconds(idleSeconds);
        popup.OnSpin();
        screens.StepSeconds(SpinSeconds);
        screens.StepSeconds(idleSeconds);
        popup.OnSpin();
        screens.StepSeconds(SpinSeconds);
        return (spin.reward, string.Join(",", spin.randomNumbers));
    }

    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, 0f)]
    public void The_wheel_quietens_the_music_and_never_turns_switched_off_music_up(bool musicOn, float whileOpen)
    {
        using var screens = new EventScreens();
        var audio = new Tessaro.Engine.Scenes.SceneObject(
            "Audio"
        ).AddComponent<Tessaro.Services.Audio.AudioAssistant>();
        Tessaro.Popups.SettingOptions.Instance.MusicOn = musicOn;
        audio.musicVolume = 0.8f;
        // Read back instead of taken as 0.8, because the volume may differ while music is off.
        // Closing the popup must restore this value.
        var before = audio.musicVolume;
        var (popup, _) = Wheel(1);
        Assert.Equal(whileOpen, audio.musicVolume, 3);
        popup.Hide();
        screens.StepSeconds(2);
        Assert.Equal(before, audio.musicVolume, 3);
    }
}
