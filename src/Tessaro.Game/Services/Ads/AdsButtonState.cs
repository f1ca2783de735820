using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Ads;

/// <summary>An object shown while the button is in one state; copied with each clone of its button.</summary>
[CloneByValue]
public sealed class AdsButtonState
{
    public AdsState state;
    public SceneObject? obj;
}
