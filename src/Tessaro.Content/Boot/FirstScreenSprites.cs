using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Content.Boot;

/// <summary>
/// Hands the pictures of the first frame to the sprite library's workers ahead of it: the cover's (its full-screen
/// backdrop is the slowest of all) as the program opens, and those of every object that shows once the home's scene has loaded,
/// in the logic before that frame, so that they are rasterised while it draws its 3D pass. The first frame drew them
/// all itself and waited for the last; it still waits for any a worker has not finished, so nothing shows late. Only
/// pictures that the first frame draws are asked for. Repeatable worlds go without.
/// </summary>
public static class FirstScreenSprites
{
    public static void Start(World world)
    {
        if (world.Options.Repeatable || !world.Services.TryGet<SpriteLibrary>(out var sprites))
            return;
        // The cover is built with the home in the first frame's logic, and shown only at its end; its pictures are
        // known before.
        sprites.Prepare(Home.SplashSceneContent.CarCoverPictures);
        world.Routines.Start(OnceTheHomeHasLoaded(world, sprites), nameof(FirstScreenSprites));
    }

    private static IEnumerator<object?> OnceTheHomeHasLoaded(World world, SpriteLibrary sprites)
    {
        yield return Wait.Until(static () => HomeManager.Instance is not null || WelcomeCarWarmUp.PastFirstHome());
        PrepareShown(world, sprites);
    }

    private static void PrepareShown(World world, SpriteLibrary sprites) =>
        sprites.Prepare(
            world
                .Scenes.Loaded.SelectMany(static scene => scene.Roots)
                .SelectMany(static root => root.GetComponentsInChildren<Image>())
                .Where(static image => image.IsActiveAndEnabled && image.Sprite is not null)
                .Select(static image => image.Sprite!)
                .Distinct()
        );
}
