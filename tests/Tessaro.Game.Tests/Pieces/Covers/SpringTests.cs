using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>A spring of four cells toggles after each move, refuses hits closed and goes after three open hits.</summary>
[Collection(Playable.LevelSessions.Name)]
public sealed class SpringTests
{
    // The spring's level lays it over (1..4, 3), its root at (1, 3).
    [Fact]
    public void TheSpringTogglesAndThreeOpenHitsDestroyIt()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        var root = SpringAt(1)!;
        Assert.Equal((3, Side.Right, Spring.SpringState.Open), (root.layer, root.side, root.state));
        Assert.True(root.springAnim!.IsInState("Spring_Collect_lv4"));
        Assert.Equal(
            [true, false, false, false],
            Enumerable.Range(1, 4).Select(x => SpringAt(x)!.objSpring!.ActiveSelf)
        );

        root.React();
        Assert.Equal(Spring.SpringState.Close, root.state);
        Assert.True(root.springAnim.IsInState("Spring_Disable_lv4"));
        Assert.Null(SpringAt(3));
        Assert.False(root.Hit(Blast(), false));
        root.React();
        Assert.NotNull(SpringAt(3));

        root.Hit(Blast(), false);
        Assert.True(root.springAnim.IsInState("Spring_Down_lv4"));
        for (var hit = 1; hit < 3; hit++)
            root.Hit(Blast(), false);
        player.Step(60);

        Assert.All(Enumerable.Range(1, 4), x => Assert.Null(SpringAt(x)));
    }

    [Fact]
    public void ASpringLeftClosedStartsOpenTheNextTime()
    {
        using var player = PieceLevelPlayer.Entered("spring");
        SpringAt(1)!.React();
        SessionAssistant.Instance!.Quit();
        player.Step(30);

        player.Start("spring");

        Assert.All(Enumerable.Range(1, 4), x => Assert.Equal(Spring.SpringState.Open, SpringAt(x)!.state));
        Assert.True(SpringAt(1)!.GetPoint(null, false, CrossDirection.Random) >= 0);
    }

    private static Spring? SpringAt(int x) => Slot.allActive[int2.Get(x, 3)]!.GetModifier(ItemID.Spring) as Spring;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
