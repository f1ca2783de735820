/*
 * Plays effects spawned from their templates and checks that they arrive, end and report what the
 * board waits for. Emit takes a clone from the template's pool and registers it; the test then
 * sets a target or sides, calls Play and steps the board. Collecting flights and line explosions
 * end by themselves, while a disco line stays started until it is killed. Several tests also
 * require that the world has recorded no errors.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class EffectTemplateTests
{
    /// <summary>
    /// Registration with ILiveContent is done by hand after spawning, so ILiveContent.InitAll has
    /// to run before the first Emit of a test.
    /// </summary>
    private static T Emit<T>(Template<T> template)
        where T : ILiveContent
    {
        var effect = ObjectPool.For(template.Root).Spawn().GetComponent<T>()!;
        ILiveContent.Add(effect);
        return effect;
    }

    /// <summary>
    /// Each name needs its own arm in EmitFlight, except "rocket", which is served by the default
    /// arm; a new name without an arm would fly the rocket again.
    /// </summary>
    public static TheoryData<string> Flights => ["hop", "carrot", "text", "coin", "spline", "jump", "bird", "rocket"];

    private static StrikeEffect EmitFlight(string kind) =>
        kind switch
        {
            "hop" => Emit(CollectEffectTemplates.Collection),
            "carrot" => Emit(CollectEffectTemplates.Carrot),
            "text" => Emit(CollectEffectTemplates.Text),
            "coin" => Emit(CollectEffectTemplates.Coin),
            "spline" => Emit(CollectEffectTemplates.Spline),
            "jump" => Emit(CollectEffectTemplates.Jump),
            "bird" => Emit(CollectEffectTemplates.Bird),
            _ => Emit(BlastEffectTemplates.AirstrikeRocket),
        };

    [Theory]
    [MemberData(nameof(Flights))]
    public void EveryFlightArrivesTwiceOnItsPooledClone(string kind)
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        new SceneObject("Camera").AddComponent(new Tessaro.Engine.Graphics.Camera());
        // The second round asks the pool for the same template after the first flight has ended,
        // so a started flag, callback or timer left over from the first would show as a missing or
        // doubled arrival.
        for (var round = 0; round < 2; round++)
        {
            var effect = EmitFlight(kind);
            var reached = 0;
            effect.Owner.Position = new Vector3(1, 1, 0);
            effect.onReach = () => reached++;
            effect.SetTarget(new Vector3(3, 6, 0));
            effect.Play(null);
            var frames = 0;
            // The limit of 600 frames turns a flight that never ends into a failed assertion
            // instead of an endless loop.
            while (effect.isStarted && frames++ < 600)
                board.Step();
            Assert.Equal(1, reached);
            Assert.False(effect.isStarted);
        }
        Assert.Equal(0, board.World.Errors.Count);
    }

    [Fact]
    public void ALineExplosionLaunchesHeadsThatFlyBeyondTheBoardAndEnd()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var catalogue = new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var blast = Emit(BlastEffectTemplates.LineExplosion);
        var heads = new Dictionary<Side, SceneObject>();
        // The empty dictionary is handed over to be filled with one head per side, which lets the
        // test follow the left and right heads separately.
        blast.SetSides([Side.Left, Side.Right], heads, vertical: false);
        blast.Play(null);
        Assert.Equal(2, blast.rocketHeads.Count);
        // The single cell is only 0.7 wide, so passing 3 and -3 within 20 steps puts both heads
        // far outside the board. After 60 more steps the heads and the blast itself must have
        // ended.
        board.Step(20);
        Assert.True(heads[Side.Right].Position.X > 3);
        Assert.True(heads[Side.Left].Position.X < -3);
        board.Step(60);
        Assert.All(blast.rocketHeads, h => Assert.False(h.isStarted));
        Assert.False(blast.isStarted);
        Assert.NotNull(catalogue);
    }

    [Fact]
    public void TheCatalogueRocketsBlastGivesItAHeadForEachSideOfItsLine()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        new SceneObject("Content").AddComponent<Tessaro.Board.Content>();
        var rocket = Emit(Tessaro.Content.Board.Specials.SpecialTemplates.Rocket());
        // The direction is set before the blast is attached, because headSides is expected to
        // follow it: Doc gives Top and Bottom.
        rocket.Init(CrossDirection.Doc);

        Assert.True(rocket.hasDestroyingEffect);
        // The cast fixes the type argument, so Emit returns a LineExplosionEffect.
        var blast = Emit((Template<LineExplosionEffect>)BlastEffectTemplates.LineExplosion);
        rocket.OnCreateDestroyingEffect(blast);

        Assert.Equal([Side.Top, Side.Bottom], rocket.headSides.Keys.Order());
        Assert.Equal(0, board.World.Errors.Count);
    }

    [Fact]
    public void ADiscoLineTweensToItsSlotAndStaysUntilKilled()
    {
        using var board = new BoardFixture("##");
        ILiveContent.InitAll();
        var line = Emit(BlastEffectTemplates.DiscoLine);
        line.SetTarget(board[1, 0]);
        line.Play(null);
        board.Step(30);
        // Reaching the slot and ending are separate here: after 30 steps the line has arrived but
        // is still started, and Kill is what stops it.
        Assert.True(line.IsReached());
        Assert.True(line.isStarted);
        line.Kill();
        Assert.False(line.isStarted);
    }
}
