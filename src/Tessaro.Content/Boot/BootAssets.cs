using Tessaro.Engine.Assets;

namespace Tessaro.Content.Boot;

/// <summary>The content providers of the program: shipped files by kind, and the built-in texts.</summary>
public static class BootAssets
{
    public static void Register(AssetLoader loader, string assetsRoot)
    {
        // TODO(feature): the sprite library, clip library and sound bank register typed providers in place of raw files.
        loader.Register(new FileProvider(AssetKinds.Sprite, Path.Combine(assetsRoot, "art"), ".svg"));
        loader.Register(new FileProvider(AssetKinds.Sound, Path.Combine(assetsRoot, "sounds"), ".json"));
        loader.Register(new FileProvider(AssetKinds.Level, Path.Combine(assetsRoot, "levels"), ".xml"));
        loader.Register(Texts());
    }

    // TODO(feature): localization replaces these with the text tables of each language.
    private static TableProvider<string> Texts() =>
        new TableProvider<string>(AssetKinds.Text, fallback: "")
            .Add(TitleScene.TitleTextKey, static () => "Tessaro Garage")
            .Add(TitleScene.PlayTextKey, static () => "Play");
}
