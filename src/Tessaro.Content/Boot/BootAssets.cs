using Tessaro.Engine;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Graphics;

namespace Tessaro.Content.Boot;

/// <summary>The content of the program by kind: the sprite library over the shipped art, and the shipped files.</summary>
public static class BootAssets
{
    /// <summary>Sprites are rasterised at one pixel per unit of the 1080 x 1920 reference canvas.</summary>
    private const float PixelsPerUnit = 1f;

    public static void Register(World world, AssetLoader loader, string assetsRoot)
    {
        var sprites = new SpriteLibrary(new ArtFolder(Path.Combine(assetsRoot, "art")), PixelsPerUnit);
        world.Services.Register(sprites);
        loader.Register(new SpriteProvider(sprites));
        // The rasteriser's first use costs a few hundred milliseconds; paid on a worker while the boot goes on, it
        // no longer holds up the first frames that draw pictures. Rasterising the first scene's backdrop from here
        // too took 0.1 to 0.2 s off the first frame but kept the window some 40 MB larger at its home, over 500 MB.
        if (!world.Options.Repeatable)
            _ = sprites.WarmUp();
        var sounds = Path.Combine(assetsRoot, "sounds");
        if (Directory.Exists(sounds))
        {
            // The program reads the sound recipes on a worker while it builds the home; tools and tests at once.
            var library = world.Options.Repeatable ? SoundLibrary.Load(sounds) : SoundLibrary.LoadInBackground(sounds);
            world.Services.Register(library);
            loader.Register(new SoundProvider(library));
        }
        // Clips are built with their templates in code, so no file holds them. Levels and text tables are served as
        // their files' text: the level reader and the localization read that text into their own records.
        loader.Register(new FileProvider(AssetKinds.Level, Path.Combine(assetsRoot, "levels"), ".xml"));
        loader.Register(new FileProvider(AssetKinds.Text, Path.Combine(assetsRoot, "text"), ".json"));
    }
}
