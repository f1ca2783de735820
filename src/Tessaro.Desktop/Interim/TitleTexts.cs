using Tessaro.Engine;
using Tessaro.Engine.Assets;

namespace Tessaro.Desktop.Interim;

/// <summary>Texts by key for the interim drawing, through the asset loader so a missing key is reported by name.</summary>
internal static class TitleTexts
{
    public static string Get(World world, AssetRef key)
    {
        var loader = AssetLoader.Of(world);
        var handle = loader.Load<string>(key);
        var text = handle.Result ?? "";
        loader.Release(handle);
        return text;
    }
}
