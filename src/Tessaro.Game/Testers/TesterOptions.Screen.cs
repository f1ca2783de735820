/*
 * Hides and shows the interface for the testers' panel, through the background in the game scene
 * and the home animations in the menu scene; in any other scene both buttons do nothing.
 */
using Tessaro.Home;

namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    private const float HideDelay = 0.05f;

    [OptionCategory("MKT")]
    public void HideUI()
    {
        if (SceneLoader.IsGameScene)
            GameScene.Instance?.ShowBG(false);
        else if (SceneLoader.IsMenuScene)
            HomeManager.Instance?.PlayHomeAnimation(null, false, HideDelay);
    }

    [OptionCategory("MKT")]
    public void ShowUI()
    {
        if (SceneLoader.IsGameScene)
            GameScene.Instance?.ShowBG(true);
        else if (SceneLoader.IsMenuScene)
            HomeManager.Instance?.PlayHomeInAnimation();
    }
}
