using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Ads;

/// <summary>An object shown while the button is in one state.</summary>
public sealed class AdsButtonState
{
    public AdsState state;
    public SceneObject? obj;
}
