/*
 * Shows profiles on the PlayerInfoPopup from three sources: replies passed to
 * OnReadProfileCallback, entries put in LocalStorage under the player's id, and the arguments of
 * ShowFakeProfile. The popup is the same object throughout a test, so every later profile also
 * checks that nothing of the earlier one is left on it. There is no connection, which makes a Show
 * without a stored entry end in the failure path.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Services;
using Tessaro.Home;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The profile card: what it shows of a reply, its scene cache, and a simulated opponent over a profile.</summary>
public sealed class PlayerInfoPopupTests
{
    static ServiceWorld Game() => ScreenWorld.Create();

    static IEnumerable<string> Toasts() => ScreenWorld.Toasts();

    /// <summary>
    /// The clan name is set even for clanId 0, so hiding the clan rests on the id. The number in pS
    /// is printed as three parts split by slashes, the middle one without its leading zero.
    /// </summary>
    static ReadProfileRes Profile(string id, string name, int level, int clanId = 0) =>
        new()
        {
            d = new ReadProfileResData
            {
                id = id,
                n = name,
                lv = level,
                cId = clanId,
                cN = "Pit Stop",
                ftw = 12,
                pS = 5032024,
            },
        };

    [Fact]
    public void A_profile_shows_its_figures_and_a_missing_name_clan_or_reply_as_such()
    {
        using var game = Game();
        var popup = PlayerInfoPopup.Instance!;
        popup.Show("a");
        popup.OnReadProfileCallback(Profile("a", "", 40));
        Assert.Equal(
            ("Unnamed", "40", "12", "5/3/2024"),
            (popup.playerName!.Text, popup.levelTxt!.Text, popup.firstTryWinTxt!.Text, popup.playDateTxt!.Text)
        );
        Assert.False(popup.clanIcon!.Owner.ActiveSelf);
        Assert.False(popup.clanNameTxt!.Owner.ActiveSelf);

        // The previous reply hid the clan name, so this one has to switch it back on as well as
        // fill it.
        popup.OnReadProfileCallback(Profile("b", "<color=red>Zed</color>", 7, clanId: 4));
        Assert.Equal("<color=red>Zed</color>", popup.playerName.Text);
        Assert.False(popup.playerName.Rich);
        Assert.True(popup.clanNameTxt.Owner.ActiveSelf);

        // A reply without its data closes the popup and raises a toast instead of showing blanks.
        popup.OnReadProfileCallback(new ReadProfileRes());
        Assert.False(popup.isShowed);
        Assert.Contains(PlayerInfoPopup.InternetProblem, Toasts());
    }

    [Fact]
    public void A_profile_seen_in_this_scene_shows_at_once_and_a_new_scene_reads_it_again()
    {
        using var game = Game();
        var popup = PlayerInfoPopup.Instance!;
        LocalStorage.SetObject("a", Profile("a", "Mara", 40), isPersistent: false);
        var done = 0;
        // The callback runs before Show returns when the profile is stored, so the count can be
        // read on the next line.
        popup.Show("a", () => done++);
        Assert.Equal((1, "Mara"), (done, popup.playerName!.Text));
        // Shown from the store, the profile went back into it for the next look.
        popup.Show("a", () => done++);
        Assert.Equal((2, "Mara"), (done, popup.playerName.Text));

        // Clearing the storage plays the part of the scene change that drops entries saved as not
        // persistent.
        LocalStorage.ClearStorage();
        popup.Show("a", () => done++);
        // Without a connection the read fails: the placeholders stay and the caller still hears back.
        Assert.Equal((3, "........"), (done, popup.playerName.Text));
        Assert.Contains(PlayerInfoPopup.InternetProblem, Toasts());
    }

    [Fact]
    public void A_simulated_opponent_never_shows_the_previous_players_level()
    {
        using var game = Game();
        new SceneObject("Sprites").AddComponent(
            new MenuSpriteManager { avatarSpriteRefs = [.. Enumerable.Range(0, 8).Select(static i => $"avatar_{i}")] }
        );
        var popup = PlayerInfoPopup.Instance!;
        LocalStorage.SetObject("real", Profile("real", "Mara", 40), isPersistent: false);
        // The level is the stored profile's 40 plus the last argument 3, giving 43, while name and
        // avatar come from the arguments and replace Mara's.
        popup.ShowFakeProfile("real", "Bot Bob", 5, 3);
        Assert.Equal(
            ("Bot Bob", "43", "avatar_5"),
            (popup.playerName!.Text, popup.levelTxt!.Text, popup.avatarIcon!.icon!.Sprite)
        );

        // Nothing is stored under this id, so there is no level to add 3 to; dots must replace the
        // 43 of the call before.
        popup.ShowFakeProfile("unknown", "Bot Ann", 6, 3);
        Assert.Equal(
            ("Bot Ann", "...", "avatar_6"),
            (popup.playerName.Text, popup.levelTxt.Text, popup.avatarIcon.icon!.Sprite)
        );
    }
}
