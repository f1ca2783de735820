/*
 * Checks that a camera drawing into a RenderTexture3D is passed over for Camera3D.Main, counts as
 * capturing once a picture is requested, and answers one request with one texture.
 */
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class RenderTextureTests
{
    [Fact]
    public void A_camera_with_a_target_is_not_the_screen_camera_and_hands_over_one_picture_per_request()
    {
        using var test = new TestWorld();
        var target = new RenderTexture3D(4, 2, "still");
        var picture = new SceneObject("PictureCamera").AddComponent(new Camera3D { TargetTexture = target });
        var screen = new SceneObject("Eye").AddComponent(new Camera3D());
        Assert.Same(screen, Camera3D.Main);
        Assert.Equal(2f, picture.Aspect);
        Assert.Empty(Camera3D.Capturing);
        var taken = new List<Tessaro.Engine.Graphics.Texture>();
        target.Request(taken.Add);
        Assert.Same(picture, Assert.Single(Camera3D.Capturing));
        var pixels = Enumerable.Range(0, 4 * 2 * 4).Select(static i => (byte)i).ToArray();
        target.Deliver(pixels);
        // Only one request was made, so this second delivery finds nobody waiting and must not
        // hand over another texture.
        target.Deliver(pixels);
        var texture = Assert.Single(taken);
        Assert.Equal(pixels, texture.Pixels);
        Assert.False(target.Requested);
    }
}
