using Tessaro.Content.Tutorials;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>What a tutorial target does with itself while its step shows.</summary>
public sealed class TutItemTests
{
    [Fact]
    public void A_lifted_target_stands_above_the_dim_and_still_until_tapped_then_goes_home()
    {
        using var game = new ServiceWorld();
        var manager = TutorialLayer.Create(
            new TutData
            {
                dataList =
                [
                    new TutorialData
                    {
                        tutID = TutID.BoosterIntro,
                        steps = [new TutStepData { tutItem = TutUI.PowerUpBoxInfo }],
                    },
                ],
            }
        );
        var home = new SceneObject("Home");
        Content.Kit.Kit.Screen(home);
        var ob = new SceneObject("Target");
        ob.SetParent(home, keepWorld: false);
        ob.AddComponent(new Button());
        var clips = ob.AddComponent(new Engine.Animation.ClipPlayer());
        ob.AddComponent(new TutItem { tutUI = TutUI.PowerUpBoxInfo, needReparent = true });
        manager.ShowTut(TutID.BoosterIntro, null);
        game.Run(0.5);
        Assert.Equal(manager.blockRaycast.Owner, ob.Parent);
        Assert.False(clips.Enabled);

        ob.GetComponent<Button>()!.Click();
        game.Run(0.5);
        Assert.Equal(home, ob.Parent);
        Assert.True(clips.Enabled);
    }
}
