using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Popups;

public sealed partial class ShopPopup
{
    /// <summary>In a level the shop opens over a waiting board, so its clips are quicker: their lengths in seconds.</summary>
    public float overrideShowClip = 0.22f;
    public float overrideHideClip = 0.14f;

    float homeShowClip = -1f;
    float homeHideClip = -1f;

    /// <summary>Uses the level's clips in the game scene and the popup's own clips everywhere else.</summary>
    void ChooseClips()
    {
        if (animator is not { } clips)
            return;
        if (homeShowClip < 0f)
            (homeShowClip, homeHideClip) = (clips.ShowLength, clips.HideLength);
        var inLevel = SceneLoader.IsGameScene;
        clips.ShowLength = inLevel ? overrideShowClip : homeShowClip;
        clips.HideLength = inLevel ? overrideHideClip : homeHideClip;
    }
}
