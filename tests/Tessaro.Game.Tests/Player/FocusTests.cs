/*
 * Covers how losing window focus reaches the play record and the IAppFocus service, and which
 * addresses WebAddressOpener hands to the desktop. The focus tests drive the world through
 * SetFocused and SetPaused and read the effect elsewhere. The opener is given a delegate that
 * collects start requests, so no browser is launched.
 */
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Services;
using Tessaro.Local.Devices;

namespace Tessaro.Game.Tests.Player;

public sealed class FocusTests
{
    [Fact]
    public void Losing_the_focus_counts_a_pause_for_the_record_apart_from_minimising()
    {
        using var game = new PlayerFixture();
        var record = PRManager.Instance;
        var pauses = record.PRModifyGet(PRItemId.TotalPause);

        game.World.SetFocused(false);
        Assert.False(record.IsUserActive());
        Assert.Equal(pauses + 1, record.PRModifyGet(PRItemId.TotalPause));
        // Focus is already lost, so repeating the call must not count a second pause; only the
        // change from focused to unfocused does.
        game.World.SetFocused(false);
        Assert.Equal(pauses + 1, record.PRModifyGet(PRItemId.TotalPause));
        game.World.SetFocused(true);
        Assert.True(record.IsUserActive());
        // Losing focus marks the user inactive but does not pause the world, and a real pause,
        // made next, leaves the TotalPause count alone.
        Assert.False(game.World.IsPaused);

        game.World.SetPaused(true);
        game.World.SetPaused(false);
        Assert.Equal(pauses + 1, record.PRModifyGet(PRItemId.TotalPause));
    }

    [Fact]
    public void The_stand_in_focus_follows_the_window()
    {
        using var game = new ServiceWorld();
        var focus = game.World.Services.Get<IAppFocus>();
        game.World.SetFocused(false);
        Assert.False(focus.HasFocus);
        game.World.SetFocused(true);
        Assert.True(focus.HasFocus);
    }

    [Theory]
    [InlineData("https://tessaro.games/garage", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("market://details?id=com.tessaro.garage", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https:// ; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_desktop_opener(string address, bool opened)
    {
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        var opener = new WebAddressOpener(info =>
        {
            started.Add(info);
            return true;
        });

        Assert.Equal(opened, opener.Open(address));
        Assert.Equal(opened ? 1 : 0, started.Count);
        // Asked keeps refused addresses too, so it shows what was requested, while the started
        // list shows what was passed on.
        Assert.Equal([address], opener.Asked);
        // The address travels as one separate argument in its normalised Uri form, so nothing in
        // it is split into further arguments.
        if (opened && !OperatingSystem.IsWindows())
            Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(started[0].ArgumentList));
    }
}
