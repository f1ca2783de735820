/*
 * Covers the welcome panel in two ways. The first class runs a real server and a whole game,
 * confirms a name and avatar on the panel and checks that they reach PlayerStatus. The second puts
 * a lone panel in a widget fixture, with a fake HTTP service that records each picture request and
 * returns a prepared answer, and checks when the portrait's sprite changes.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Ui.Widgets;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online;

/// <summary>The welcome panel of a new account: shown on its first login, it names the player on the server.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ProfileSetupTests
{
    [Fact]
    public async Task A_new_account_names_itself_on_the_welcome_panel_which_then_closes()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        var panel = game.InWorld(() => (ProfileSetupPopup)SignInManager.Instance!.profileSetupPanel!);
        game.WaitFor(game.LoggedIn, "the login");
        // The account is new because the server and the game both start on fresh data, so the
        // first login must bring the panel up unasked.
        Assert.True(game.InWorld(() => panel.Owner.ActiveSelf));

        game.InWorld(() =>
        {
            panel.SetPlayerName("Racer");
            panel.SelectAvatar(3);
            panel.OnConfirm();
        });
        // Reads the panel's own values straight after confirming; PlayerStatus is compared further
        // down, once the panel has closed.
        Assert.Equal(("Racer", 3), game.InWorld(() => (panel.GetPlayerName(), panel.GetAvatarIndex())));
        game.WaitFor(() => !panel.Owner.ActiveSelf, "the panel to close");
        Assert.Equal(
            ("Racer", 3),
            game.InWorld(() => (PlayerStatus.Instance.playerName, PlayerStatus.Instance.Avatar))
        );
    }
}

/// <summary>The portrait the sign-in may bring: only a small picture at a secure address replaces the current one.</summary>
public sealed class ProfilePictureTests
{
    const string Address = "https://pictures.example/me.png";
    /// <summary>
    /// Two by two pixels at four bytes each, so 16 zero bytes encoded as a valid PNG.
    /// </summary>
    static readonly byte[] Small = PngFile.Encode(new PixelImage(2, 2, new byte[2 * 2 * 4]));
    /// <summary>
    /// One pixel wider than MaxPictureSide and only one pixel high, so it is a readable picture
    /// that breaks the side limit by the smallest step.
    /// </summary>
    static readonly byte[] Huge = PngFile.Encode(
        new PixelImage(ProfileSetupPopup.MaxPictureSide + 1, 1, new byte[(ProfileSetupPopup.MaxPictureSide + 1) * 4])
    );

    /// <summary>
    /// Each row gives the address, the bytes the server answers with and whether the portrait
    /// changes. Five rows fail by their address although the answer is good: null, empty, plain
    /// http, a file and one without a scheme. The last three have a good address but no answer,
    /// unreadable bytes or too wide a picture.
    /// </summary>
    public static TheoryData<string?, byte[]?, bool> Cases =>
        new()
        {
            { Address, Small, true },
            { null, Small, false },
            { "", Small, false },
            { "http://pictures.example/me.png", Small, false },
            { "file:///home/me.png", Small, false },
            { "pictures.example/me.png", Small, false },
            { Address, null, false },
            { Address, "not a picture"u8.ToArray(), false },
            { Address, Huge, false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCurrentPortraitStaysUnlessASmallSecurePictureArrives(string? address, byte[]? answer, bool replaced)
    {
        using var ui = new WidgetFixture();
        var http = new PictureServer(answer);
        ui.Game.World.Services.Register<IHttpService>(http);
        ui.Game.World.Services.Register(new SpriteLibrary(new MemoryArtSource()));
        // This starting sprite is what a refused picture has to leave in place.
        var face = ui.Add("Face", new Image { Sprite = "icons/avatars/avatar_3" });
        var panel = ui.Add("Panel", new ProfileSetupPopup { image = face });

        panel.SetAvatarImage(address);
        // The fake answers with a finished task, so a tenth of a second of frames is enough for
        // the panel to apply it.
        ui.Seconds(0.1);

        Assert.Equal(replaced ? "profile/sign_in_picture" : "icons/avatars/avatar_3", face.Sprite);
        // An empty list passes, so a refused address may go unasked; a request to an http or file
        // address would be recorded and fail here.
        Assert.All(http.Asked, asked => Assert.StartsWith("https://", asked));
        Assert.All(http.Limits, limit => Assert.Equal(ProfileSetupPopup.MaxPictureBytes, limit));
    }

    sealed class PictureServer(byte[]? answer) : IHttpService
    {
        public List<string> Asked { get; } = [];

        public List<int> Limits { get; } = [];

        public bool IsReachable => true;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            Task.FromResult(HttpResult.Failed("no server"));

        public Task<HttpResult> Get(string url, TimeSpan timeout) => Task.FromResult(HttpResult.Failed("no server"));

        /// <summary>
        /// Records the limit it is given but does not apply it, so the test can check that the
        /// panel passes MaxPictureBytes.
        /// </summary>
        public Task<byte[]?> GetBytes(string url, int maxBytes, TimeSpan timeout)
        {
            Asked.Add(url);
            Limits.Add(maxBytes);
            return Task.FromResult(answer);
        }
    }
}
