using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Popups;

public sealed partial class ShopPopup
{
    /// <summary>In a level the shop opens over a waiting board, so its clips are quicker: their lengths in seconds.</summary>
    public float overrideShowClip = 0.22f;
    public float overrideHideClip = 0.14f;

    (PopupClip? Show, PopupClip? Hide)? homeClips;

    /// <summary>Uses the level's clips in the game scene and the popup's own clips everywhere else.</summary>
    void ChooseClips()
    {
        homeClips ??= (showAnimationClip, hideAnimationClip);
        (showAnimationClip, hideAnimationClip) = SceneLoader.IsGameScene
            ? (PopupClip.Show(overrideShowClip), PopupClip.Hide(overrideHideClip))
            : homeClips.Value;
    }
}
