using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class CameraRigTests
{
    private static (CameraBrain3D Brain, Camera3D Eye) Rig(float blend)
    {
        var obj = new SceneObject("eye");
        var eye = obj.AddComponent(new Camera3D());
        var brain = obj.AddComponent(
            new CameraBrain3D { Camera = eye, DefaultBlend = new(BlendStyle.EaseInOut, blend) }
        );
        return (brain, eye);
    }

    private static VirtualCamera3D Spot(string name, Vector3 at, int priority = 10)
    {
        var obj = new SceneObject(name) { LocalPosition = at };
        return obj.AddComponent(new VirtualCamera3D { Priority = priority });
    }

    [Fact]
    public void TheFirstCameraCutsInAndALaterOneBlendsFromTheNextFrameForTheBlendTime()
    {
        using var test = new TestWorld();
        var (brain, eye) = Rig(blend: 1f);
        Spot("home", new Vector3(0, 0, -10));
        test.Step();
        Assert.False(brain.IsBlending);
        Assert.Equal(-10f, eye.Owner.Position.Z, 3);

        var step = Spot("step", new Vector3(5, 0, 0), priority: 20);
        test.Step();
        Assert.True(brain.IsBlending);
        Assert.Equal(-10f, eye.Owner.Position.Z, 3);
        test.Step(30);
        Assert.True(brain.IsBlending);
        Assert.InRange(eye.Owner.Position.X, 0.5f, 4.5f);
        test.Step(31);
        Assert.False(brain.IsBlending);
        Assert.Equal(5f, eye.Owner.Position.X, 3);
        Assert.Same(step, brain.ActiveCamera);

        step.Owner.SetActive(false);
        test.Step();
        Assert.True(brain.IsBlending);
    }

    [Fact]
    public void AmongEqualPrioritiesTheLastSwitchedOnIsLiveAndACutBlendNeverBlends()
    {
        using var test = new TestWorld();
        var (brain, eye) = Rig(blend: 0f);
        var a = Spot("a", new Vector3(1, 0, 0));
        Spot("b", new Vector3(2, 0, 0));
        test.Step();
        a.Owner.SetActive(false);
        a.Owner.SetActive(true);
        test.Step();
        Assert.False(brain.IsBlending);
        Assert.Equal(1f, eye.Owner.Position.X, 3);
    }

    [Fact]
    public void AnOrbitCameraCirclesItsTargetLookingAtItBetweenItsRings()
    {
        using var test = new TestWorld();
        var target = new SceneObject("target") { LocalPosition = new Vector3(0, 1, 0) };
        var orbit = new SceneObject("orbit").AddComponent(
            new FreeLookCamera3D { Target = target, Orbits = [new(6, 2), new(2, 8), new(0, 4)] }
        );
        AxisInput.Provider = _ => 0f;

        orbit.XAxis.Value = 90f;
        orbit.YAxis.Value = 0.5f;
        var side = orbit.Pose;
        orbit.YAxis.Value = 1f;
        var top = orbit.Pose;

        Assert.Equal(new Vector3(-8, 3, 0), side.Position, new Vector3Comparer());
        var forward = Vector3.Transform(Vector3.UnitZ, side.Rotation);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(target.Position - side.Position)) > 0.999f);
        Assert.Equal(7f, top.Position.Y, 3);
        orbit.XAxis.Value = orbit.XAxis.Clamp(190f);
        Assert.Equal(-170f, orbit.XAxis.Value, 3);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
