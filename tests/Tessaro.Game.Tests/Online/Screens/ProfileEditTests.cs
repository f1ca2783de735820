/*
 * Covers the player's own profile from the AvatarIcon widget up to the popups that change avatar,
 * frame and name. Avatar and frame travel as one number, frame times 1000 plus avatar, which the
 * widget unpacks and the edit panel writes to PlayerStatus on saving. The naming tests go from
 * EditProfilePopup to InputNamePopup and follow the profile as it fades out and returns.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Home;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The player's own profile: the avatar widget, choosing an avatar and a frame, and naming.</summary>
public sealed class ProfileEditTests
{
    /// <summary>
    /// The sizes matter to the tests: 8 avatars and 6 frames make 7 and 5 the highest valid
    /// indexes.
    /// </summary>
    static ServiceWorld Game()
    {
        var game = ServiceWorld.WithPopups();
        new SceneObject("Sprites").AddComponent(
            new MenuSpriteManager
            {
                avatarSpriteRefs = [.. Enumerable.Range(0, 8).Select(static i => $"avatar_{i}")],
                frameSpriteRefs = [.. Enumerable.Range(0, 6).Select(static i => $"frame_{i}")],
            }
        );
        return game;
    }

    /// <summary>
    /// 5012 splits into frame 5 and avatar 12, which is held at 7; 2003 fits as frame 2 and avatar
    /// 3; 9000 asks for frame 9, held at 5, with avatar 0.
    /// </summary>
    [Theory]
    [InlineData(5012, "avatar_7", "frame_5")]
    [InlineData(2003, "avatar_3", "frame_2")]
    [InlineData(9000, "avatar_0", "frame_5")]
    public void A_packed_code_draws_its_frame_and_avatar_held_inside_their_lists(int packed, string face, string ring)
    {
        using var game = Game();
        var root = new SceneObject("Avatar");
        var icon = root.AddComponent(
            new AvatarIcon
            {
                icon = root.AddComponent(new Image()),
                frames = [new SceneObject("Ring").AddComponent(new Image())],
            }
        );
        icon.SetAvatar(packed);
        Assert.Equal((face, ring), (icon.icon!.Sprite, icon.frames[0].Sprite));
    }

    [Fact]
    public void A_tap_marks_one_cell_and_saving_stores_both_choices_while_closing_keeps_the_old()
    {
        using var game = Game();
        var player = PlayerStatus.Instance;
        player.Avatar = 2;
        player.Frame = 1;
        var popup = EditProfilePopup.Instance!;
        popup.ShowPopup();
        popup.OnEditProfileClick();
        var panel = popup.editProfilePanel!;
        Assert.Equal((8, 6), (panel.avatarIconList.Count, panel.frameIconList.Count));
        panel.avatarIconList[5].OnPointerClick();
        Assert.Equal([5], Selected(panel.avatarIconList));
        Assert.Equal([1], Selected(panel.frameIconList));
        // A tap moves the tick but leaves the player's avatar at 2 until the choice is saved.
        Assert.Equal(2, player.Avatar);

        panel.OnSaveClick();
        // Frame 1 was not touched and avatar 5 was tapped: 1 * 1000 + 5.
        Assert.Equal(1005, player.frameAvatar);
        Assert.True(popup.mainProfilePanel!.ActiveSelf);

        popup.OnEditProfileClick();
        panel.frameIconList[3].OnPointerClick();
        // Hiding without saving drops the tapped frame 3, which would have made the code 3005.
        panel.Hide();
        Assert.Equal(1005, player.frameAvatar);
    }

    [Fact]
    public void An_empty_name_is_refused_and_blanks_are_taken_as_typed()
    {
        using var game = Game();
        var popup = EditProfilePopup.Instance!;
        popup.ShowPopup();
        popup.OnEditNameClick();
        var input = InputNamePopup.Instance!;
        input.inputField!.Text = "";
        input.OnConfirm();
        Assert.Contains(InputNamePopup.NoName, Tessaro.Services.Toasts.Shown);
        Assert.True(input.Owner.ActiveSelf);

        // Three blanks are not an empty name: they are stored untrimmed and count as a rename.
        input.inputField.Text = "   ";
        input.OnConfirm();
        Assert.Equal(("   ", true), (PlayerStatus.Instance.PlayerName, PlayerStatus.Instance.hasRename));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_profile_comes_back_into_view_when_the_name_popup_closes(bool confirmed)
    {
        using var game = Game();
        var profile = EditProfilePopup.Instance!;
        profile.ShowPopup();
        game.Run(0.5);
        profile.OnEditNameClick();
        // Half a second lets the fade finish; read sooner, the alpha could still be between 1 and
        // 0.
        game.Run(0.5);
        var input = InputNamePopup.Instance!;
        Assert.Equal(0f, profile.Owner.GetComponent<CanvasGroup>()!.Alpha);

        // Confirming and closing are separate ways out of the name popup, and both must bring the
        // profile back.
        if (confirmed)
        {
            input.inputField!.Text = "Mira";
            input.OnConfirm();
        }
        else
            input.CloseAsItsButton();
        game.Run(0.5);

        Assert.False(input.Owner.ActiveInHierarchy);
        Assert.True(profile.Owner.ActiveInHierarchy);
        Assert.Equal(1f, profile.Owner.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Returns the positions of all ticked cells, so a tick left behind by an earlier choice
    /// appears as an extra number.
    /// </summary>
    static int[] Selected(List<IconItem> cells) =>
        [.. cells.Select((cell, i) => (cell, i)).Where(c => c.cell.tickIcon!.ActiveSelf).Select(c => c.i)];
}
