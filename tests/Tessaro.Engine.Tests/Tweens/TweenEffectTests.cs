/*
 * Runs transform effects frame by frame and checks both that they do something on the way and
 * where they leave the object. Punches and shakes must return to the starting pose, while paths
 * and jumps must end exactly on their target.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

/// <summary>Punches, shakes, paths and jumps on an object's transform.</summary>
public class TweenEffectTests
{
    [Fact]
    public void PunchesAndShakesComeBackAndPathsEndOnTheirLastPoint()
    {
        using var test = new TestWorld();
        var obj = new SceneObject("obj") { LocalPosition = new Vector3(2, 3, 0) };
        var other = new SceneObject("other");
        var walker = new SceneObject("walker");
        obj.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f);
        obj.ShakePosition(0.5f, 2f);
        other.PunchAngle(30f, 0.3f);
        walker
            .FollowPath([new Vector3(1, 0, 0), new Vector3(1, 1, 0)], 1f, PathType.CatmullRom, orient: true)
            .SetEase(Ease.Linear);
        // Without this flag a shake that never moved the object would pass the comparison with its
        // start.
        var moved = false;
        for (var i = 0; i < 20; i++)
        {
            test.Step();
            moved |= obj.LocalPosition != new Vector3(2, 3, 0);
        }
        Assert.True(moved);
        // Makes 70 frames in all, past the longest effect of one second, or 60 frames.
        test.Step(50);
        Assert.Equal((new Vector3(2, 3, 0), Vector3.One, 0f), (obj.LocalPosition, obj.LocalScale, other.LocalAngle));
        Assert.Equal(new Vector3(1, 1, 0), walker.Position);
        // The path ends heading straight up, which is 90 degrees; the comparison is to the whole
        // degree.
        Assert.Equal(90f, walker.LocalAngle, 0);
    }

    [Fact]
    public void JumpsLandExactlyAndRiseBetween()
    {
        using var test = new TestWorld();
        var obj = new SceneObject("obj");
        var peak = 0f;
        obj.JumpTo(new Vector3(4, 0, 0), 2f, 2, 1f)
            .SetEase(Ease.Linear)
            .OnUpdate(() => peak = MathF.Max(peak, obj.Position.Y));
        test.Step(61);
        Assert.Equal(new Vector3(4, 0, 0), obj.Position);
        // Two jumps in one second put the first peak at a quarter second, which is frame 15.
        Assert.Equal(2f, peak, 1);
    }
}
