using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>
/// Every feature that pays a prize pays it exactly once through its own screen, whether the game is restarted before
/// the claim, right after it, or only after the window has ended; a feature that needs the server also when the claim
/// is first tried with the server away and then again once it is back.
/// </summary>
[Collection(LevelSessions.Name)]
public sealed class PaidOnceTests
{
    public enum Restart
    {
        BeforeClaim,
        AfterClaim,
        AfterWindowEnd,
        ServerDownThenUp,
    }

    public static TheoryData<string, Restart> Cases()
    {
        var cases = new TheoryData<string, Restart>();
        foreach (var feature in PaidOnceFeatures.All)
        foreach (var restart in Enum.GetValues<Restart>())
            if (restart != Restart.ServerDownThenUp || feature.NeedsServer)
                cases.Add(feature.Name, restart);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_prize_is_paid_exactly_once(string name, Restart restart)
    {
        var feature = PaidOnceFeatures.Named(name);
        using var game = new PaidOnceGame(feature);
        feature.Ready(game);
        var expected = 1;
        switch (restart)
        {
            case Restart.BeforeClaim:
                game.Restart(feature.RestartGap);
                Claim(game, feature);
                break;
            case Restart.AfterClaim:
                Claim(game, feature);
                game.Restart(feature.RestartGap);
                break;
            case Restart.AfterWindowEnd:
                game.Restart(game.In(feature.WindowEnd) - game.Now + feature.RestartGap);
                expected = feature.PaidAfterEnd;
                Claim(game, feature);
                break;
            case Restart.ServerDownThenUp:
                game.Restart(feature.RestartGap, serverUp: false);
                Claim(game, feature);
                game.Restart(feature.RestartGap, serverUp: true);
                Claim(game, feature);
                break;
        }
        Assert.Equal(expected, game.Paid);

        // Whatever the screen still offers afterwards, at the next opening too, pays nothing more.
        game.CloseAll();
        Claim(game, feature);
        game.Restart(feature.RestartGap);
        Claim(game, feature);
        Assert.Equal(expected, game.Paid);
    }

    static void Claim(PaidOnceGame game, PaidOnceFeature feature)
    {
        game.CloseAll();
        if (game.TapClaim(feature) && feature.Purchase)
            game.ConfirmPurchase();
        game.CloseAll();
    }
}
