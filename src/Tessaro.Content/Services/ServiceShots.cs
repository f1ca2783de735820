using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Services;

/// <summary>Scenes for pictures of the services' own screens: the advertisement loading screen once its close button shows.</summary>
public static class ServiceShots
{
    public const string AdsLoading = "ads-loading";

    public static readonly string[] Names = [AdsLoading];

    public static void Register(World world) => world.Scenes.Register(AdsLoading, static _ => BuildAdsLoading());

    static void BuildAdsLoading()
    {
        var canvas = new SceneObject("Backdrop");
        Kit.Kit.Screen(canvas);
        canvas.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
        var overlay = AdsLoadingContent.Create(new SceneObject("Ads"));
        overlay.Visible = true;
        overlay.Opacity = 1f;
        overlay.CloseVisible = true;
    }
}
