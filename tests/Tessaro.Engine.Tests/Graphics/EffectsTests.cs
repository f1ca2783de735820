/*
 * Checks particle systems and trails by their counts and, where motion matters, by the vertices
 * they draw. Time moves on just when a test says so, through TestWorld.Step, Simulate or Advance,
 * which makes exact counts possible. A step is a sixtieth of a second: 30 steps at 30 particles a
 * second give 15. To see positions, a test begins a camera on a DrawContext, draws the system into
 * it and reads the vertices from its list.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class EffectsTests
{
    [Fact]
    public void ParticlesEmitAtTheirRateAndInBurstsAndDieAtTheEndOfLife()
    {
        using var test = new TestWorld();
        var system = new SceneObject("fx").AddComponent(
            new ParticleSystem
            {
                EmissionRate = 30,
                Bursts = [new ParticleBurst(0, 10), new ParticleBurst(0.5f, 5)],
                StartLifetime = 2f,
                Duration = 1f,
                Loop = false,
            }
        );

        test.Step(30);
        // Half a second in, both bursts have fired and the steady rate has added 15.
        Assert.Equal(10 + 5 + 15, system.ParticleCount);

        test.Step(60);
        Assert.False(system.IsPlaying);
        // At 1.5 s, emission has stopped at the 1 s duration with 30 from the rate. The two-second
        // lifetime means that none has died yet.
        Assert.Equal(10 + 5 + 30, system.ParticleCount);

        test.Step(100);
        // At 190 steps, about 3.17 s, even particles born at 1 s are past their end at 3 s.
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void ParticlesNeverExceedTheirLimitAndFollowGravityInWorldSpace()
    {
        using var test = new TestWorld();
        var emitter = new SceneObject("fx") { LocalPosition = new Vector3(100, 0, 0) };
        var system = emitter.AddComponent(
            new ParticleSystem
            {
                EmissionRate = 0,
                StartSpeed = 0f,
                MaxParticles = 8,
                Gravity = new Vector2(0, -100),
                Sprite = new Sprite("dot", Texture.White, Rect.Unit, new Vector2(1)),
                StartSize = 2f,
                StartLifetime = 5f,
            }
        );
        system.Emit(20);
        Assert.Equal(8, system.ParticleCount);

        // Moving the emitter after the emission shows whether particles are tied to it or stay in
        // the world.
        emitter.LocalPosition = new Vector3(500, 0, 0);
        // One step of a full second: speed reaches -100 first and then carries the particle for
        // that second, so it falls 100 units, not the 50 of the exact formula.
        system.Simulate(1f);
        var context = new DrawContext(new DrawList());
        // Has to exist before BeginCamera, which is given Camera.Main.
        new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 500 });
        context.BeginCamera(Camera.Main!);
        context.SetTransform(Matrix4x4.Identity);
        system.Draw(context);

        // Left behind at the old position, fallen by gravity: centre (100, -100) in world units.
        var first = context.List.Vertices[0].Position;
        // The size of 2 puts the first corner one unit left of and below the centre. ToDevice uses
        // the same camera, so both points are in device space.
        var expected = context.ToDevice(new Vector3(99, -101, 0));
        Assert.True(Vector3.Distance(expected, first) < 1e-3f, $"{expected} != {first}");
    }

    [Fact]
    public void PlayStopAndPauseReachChildSystemsAndASeedRepeatsTheParticles()
    {
        using var test = new TestWorld();
        var parent = new SceneObject("fx");
        var outer = parent.AddComponent(new ParticleSystem { PlayOnEnable = false, EmissionRate = 60 });
        var inner = new SceneObject("sparks", parent).AddComponent(
            new ParticleSystem { PlayOnEnable = false, EmissionRate = 60 }
        );

        outer.Play();
        test.Step(10);
        // Ten steps at 60 a second give 10 particles in the child, though Play was called on the
        // parent alone.
        Assert.True(inner.IsPlaying && inner.ParticleCount == 10);

        outer.Pause();
        test.Step(10);
        Assert.Equal(10, inner.ParticleCount);

        outer.Stop(clear: true);
        Assert.False(inner.IsAlive || outer.IsAlive);

        // Both runs set the same seed and start from an empty system, so the particles must repeat
        // exactly.
        var first = Positions(test, outer);
        var again = Positions(test, outer);
        Assert.NotEmpty(first);
        Assert.Equal(first, again);
    }

    [Fact]
    public void AClonedSystemEmitsIntoRoomMadeWithItsTemplate()
    {
        using var test = new TestWorld();
        var template = new Template<ParticleSystem>(
            "Sparks",
            _ => new ParticleSystem { PlayOnEnable = false, MaxParticles = 50 }
        );
        // A first clone runs the emitter's code and sets up its stream; the second is what a parked effect meets.
        template.Instantiate().Emit(5);
        var parked = template.Instantiate();

        // Starts after Instantiate, so making the clone is not counted, just the emission.
        var before = GC.GetAllocatedBytesForCurrentThread();
        parked.Emit(5);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 5), (made, parked.ParticleCount));
        parked.Emit(100);
        // The 5 already there and 100 more are held to the limit of 50.
        Assert.Equal(50, parked.ParticleCount);
    }

    /// <summary>
    /// Runs the system alone for five steps from a fixed seed and returns the X of the vertices it
    /// draws. Random speeds spread the particles, so a different random sequence would show.
    /// Clearing at the end leaves nothing over for the next run.
    /// </summary>
    private static float[] Positions(TestWorld test, ParticleSystem system)
    {
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 7;
        system.StartSpeed = new FloatRange(10, 100);
        system.Play(withChildren: false);
        test.Step(5);
        var context = new DrawContext(new DrawList());
        context.BeginCamera(new SceneObject("eye").AddComponent(new Camera { OrthographicSize = 500 }));
        system.Sprite = new Sprite("dot", Texture.White, Rect.Unit, new Vector2(1));
        system.Draw(context);
        system.Stop(withChildren: false, clear: true);
        var xs = new float[context.List.Vertices.Length];
        for (var i = 0; i < xs.Length; i++)
            xs[i] = context.List.Vertices[i].Position.X;
        return xs;
    }

    [Fact]
    public void TrailsRecordPointsAfterTheMinimumDistanceAndForgetOldOnes()
    {
        using var test = new TestWorld();
        var trail = new SceneObject("rocket").AddComponent(new TrailRenderer { Time = 0.5f, MinVertexDistance = 10 });

        trail.Advance(0.0, Vector3.Zero);
        trail.Advance(0.1, new Vector3(5, 0, 0));
        trail.Advance(0.2, new Vector3(12, 0, 0));
        trail.Advance(0.3, new Vector3(30, 0, 0));
        // The point at 5 is too near the first and is skipped; 12 and 30 are each at least 10 from
        // the last one kept.
        Assert.Equal(3, trail.PointCount);

        trail.Advance(0.75, new Vector3(31, 0, 0));
        // At 0.75 with a life of 0.5, points from before 0.25 are gone, which leaves the one from
        // 0.3. The new position is just 1 unit from it and adds nothing.
        Assert.Equal(1, trail.PointCount);
    }
}
