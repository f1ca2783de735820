/*
 * Checks how virtual cameras steer the real one. CameraBrain3D picks the live VirtualCamera3D by
 * priority and moves the eye to its pose, cutting or blending when the live camera changes, so the
 * tests step the world before reading the eye. The orbit test reads poses straight from a
 * FreeLookCamera3D, and the last test calls Pose3D.LerpAround without a scene.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class CameraRigTests
{
    /// <summary>
    /// Brain and camera share one object, so the position of eye.Owner is what the brain last
    /// wrote.
    /// </summary>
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
        // On the frame of the switch the blend has begun but has not moved yet: the eye still
        // stands at home.
        Assert.Equal(-10f, eye.Owner.Position.Z, 3);
        // Thirty steps leave the one-second blend under way, with X strictly between 0 and 5; 31
        // more carry it past its end.
        test.Step(30);
        Assert.True(brain.IsBlending);
        Assert.InRange(eye.Owner.Position.X, 0.5f, 4.5f);
        test.Step(31);
        Assert.False(brain.IsBlending);
        Assert.Equal(5f, eye.Owner.Position.X, 3);
        Assert.Same(step, brain.ActiveCamera);

        // Switching the live camera off makes "home" live again, and the way back blends too.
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
        // "b" came later and would win the tie. Switching "a" off and on makes it the latest, so
        // the eye goes to X = 1, at once because the blend time is zero.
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
        // Zero input keeps the axes at the values set by hand below.
        AxisInput.Provider = _ => 0f;

        orbit.XAxis.Value = 90f;
        orbit.YAxis.Value = 0.5f;
        var side = orbit.Pose;
        orbit.YAxis.Value = 1f;
        var top = orbit.Pose;

        // Each orbit is a height and a radius. The Y axis at 0.5 selects the middle ring (2, 8):
        // height 1 + 2 = 3 above the origin, 8 away, and 90 degrees puts the camera on the
        // negative X side. At 1 it takes the first ring, so the height is 1 + 6 = 7.
        Assert.Equal(new Vector3(-8, 3, 0), side.Position, new Vector3Comparer());
        var forward = Vector3.Transform(Vector3.UnitZ, side.Rotation);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(target.Position - side.Position)) > 0.999f);
        Assert.Equal(7f, top.Position.Y, 3);
        // This axis wraps instead of stopping at its end: 190 - 360 = -170.
        orbit.XAxis.Value = orbit.XAxis.Clamp(190f);
        Assert.Equal(-170f, orbit.XAxis.Value, 3);
    }

    [Fact]
    public void ABlendRoundASubjectKeepsItInViewAndLandsOnBothEnds()
    {
        // A close view of the car's back, looking forward, to the orbit's view of its front from far off: the two
        // look almost opposite ways, so a straight slide turns past the car half way.
        var subject = new Vector3(0, 1, 0);
        var back = Facing(new Vector3(0.6f, 1.6f, -3f), new Vector3(0.6f, 1f, 0.5f));
        var front = Facing(new Vector3(6f, 3.8f, 9f), subject);
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f })
        {
            var pose = Pose3D.LerpAround(back, front, subject, t);
            // A cosine of 0.97 allows the subject to sit about 14 degrees off the middle of the
            // view.
            Assert.True(Sight(pose, subject) > 0.97f, $"at {t}");
            // It circles round the side, never over the top.
            Assert.InRange(pose.Position.Y, back.Position.Y, front.Position.Y);
            // The plain interpolation must fail the same limit, which proves that these two poses
            // really need the path round the subject.
            Assert.True(Sight(Pose3D.Lerp(back, front, t), subject) < 0.97f, $"the straight slide at {t}");
        }
        // A start rolled about its own view axis must come back with its roll, not levelled by
        // looking at the subject.
        var rolled = back with { Rotation = back.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f) };
        foreach (var (from, t, expected) in new[] { (back, 0f, back), (rolled, 0f, rolled), (back, 1f, front) })
        {
            var pose = Pose3D.LerpAround(from, front, subject, t);
            Assert.Equal(expected.Position, pose.Position, new Vector3Comparer());
            // A quaternion and its negative describe the same rotation, so the sign of the dot
            // product is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, pose.Rotation)) > 0.9999f);
        }
    }

    private static Pose3D Facing(Vector3 eye, Vector3 at) =>
        new(eye, Pose3D.LookRotation(at - eye, Vector3.UnitY), 36f);

    // The cosine between the view's forward and the way to a point: 1 when the point sits in the middle of the view.
    private static float Sight(Pose3D pose, Vector3 point) =>
        Vector3.Dot(Vector3.Transform(Vector3.UnitZ, pose.Rotation), Vector3.Normalize(point - pose.Position));

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
