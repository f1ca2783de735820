using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Ui;

/// <summary>A developer check: loads one piece of content through the game's own content loader when it starts.</summary>
// Content only ever comes from the game's local loader: no address to download from is built in or accepted.
public sealed class AssetManager : Component
{
    const string Greeting = "Hi";

    public KeyedAssetReference? asset;

    protected override void OnStart()
    {
        if (KeyedAssetUtil.LoadAsset(asset) is { } template)
            Instantiation.Clone(template).SetActive(true);
        TextPopup.Show(Greeting, Owner, TextPopup.DefaultSize);
    }
}
