/*
 * Covers four effects that end in different ways: a particle puff, a homing rocket, a line blast
 * and a bonus bomb. The pooled ones are spawned, registered with ILiveContent and started, and the
 * pool's FreeCount then shows when they are finished. The rocket and the blast are built directly
 * on scene objects, so their position or angle can be read after each call.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class OtherEffectTests
{
    [Fact]
    public void AParticleEffectWithoutEmittersIsCompleteOnItsFirstTimerStep()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var pool = ObjectPool.For(new Template<ParticleEffect>("Puff", _ => new ParticleEffect()).Root);
        var effect = pool.Spawn().GetComponent<ParticleEffect>()!;
        ILiveContent.Add(effect);
        Assert.Empty(effect.particles);
        effect.Play(null);
        // No frame is stepped here: with no particles to wait for, the effect is already back in
        // its pool when Play returns.
        Assert.Equal(1, pool.FreeCount);
    }

    [Fact]
    public void ARocketWithoutOffsetFliesStraightAtItsSpeed()
    {
        using var board = new BoardFixture("#");
        // Ranges with equal ends leave nothing to chance, so the path can be checked exactly.
        var rocket = new SceneObject("rocket").AddComponent(
            new RocketEffect
            {
                speed = new FloatRange(6, 6),
                offsetDistace = new FloatRange(0, 0),
                offsetAngle = new FloatRange(0, 0),
            }
        );
        rocket.Initialize();
        rocket.Owner.Position = new Vector3(0, 6, 0);
        var next = rocket.GetNewPosition(Vector3.Zero);
        Assert.Equal(0f, rocket.distance);
        // A speed of 6 over one frame of 1/60 second moves the rocket 0.1 units, from 6 to 5.9.
        Assert.Equal(new Vector3(0, 5.9f, 0), next);
    }

    [Fact]
    public void ARocketWithAnOffsetStartsAsideAndHomesIn()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var rocket = new SceneObject("rocket").AddComponent(
            new RocketEffect
            {
                isLinear = true,
                killAfterLifetime = false,
                speed = new FloatRange(12, 12),
                offsetDistace = new FloatRange(2, 2),
                offsetAngle = new FloatRange(0, 0),
            }
        );
        rocket.Initialize();
        rocket.Owner.Position = new Vector3(2.8f, 8.4f, 0);
        var reached = 0;
        rocket.onReach = () => reached++;
        rocket.SetTarget(Vector3.Zero);
        rocket.Play(null);
        // Play has already taken the first step of 0.2 units. Straight at the target it would
        // bring X from 2.8 to about 2.74, so a value above 2.77 shows that the rocket aims aside.
        Assert.True(rocket.Owner.Position.X > 2.77f, "aims beside the target first");
        board.Step(120);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void ABlastTurnedBackToHorizontalLosesItsOldTurn()
    {
        using var board = new BoardFixture("#");
        var blast = new SceneObject("blast").AddComponent(
            new LineExplosionEffect { prepareEffectTrans = new SceneObject("prepare") }
        );
        blast.SetSides([Side.Top, Side.Bottom], [], vertical: true);
        Assert.Equal(90, blast.prepareEffectTrans!.LocalAngle, 3);
        // The same blast is used twice because the angle stays on the prepare object between
        // calls; the horizontal case has to write 0, or the 90 degrees would remain.
        blast.SetSides([Side.Left, Side.Right], [], vertical: false);
        Assert.Equal(0, blast.prepareEffectTrans.LocalAngle, 3);
    }

    [Fact]
    public void ABonusBombLandsOnceAndReturnsToItsPoolOnlyAfterItsBurst()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var template = new Template<Tessaro.Rules.Fx_BombBonus>(
            "BonusFlight",
            Tessaro.Content.Board.Effects.BombBonusParts.Build
        );
        var pool = ObjectPool.For(template.Root);
        var flight = pool.Spawn().GetComponent<Tessaro.Rules.Fx_BombBonus>()!;
        ILiveContent.Add(flight);
        var landings = 0;
        // The target's z of 5 is not kept: the flight is expected to land at z 0.
        flight.Run(Vector3.Zero, new Vector3(2, 1, 5), () => landings++);
        Assert.True(flight.startParticle!.IsPlaying);
        board.Step(30);
        Assert.Equal(1, landings);
        Assert.Equal(new Vector3(2, 1, 0), flight.Owner.Position);
        // Landing and finishing are separate moments. After 30 frames the callback has run, but
        // the end particles are still alive and the object must stay out of the pool until they
        // are done.
        Assert.True(flight.endParticle!.IsAlive);
        Assert.Equal(0, pool.FreeCount);
        board.Step(60);
        Assert.Equal(1, pool.FreeCount);
        Assert.Empty(board.World.Errors.Recent);
    }
}
