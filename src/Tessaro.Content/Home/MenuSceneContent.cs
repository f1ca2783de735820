using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Content.Home;

/// <summary>
/// The menu scene: the garage backdrop, the car in the middle, the counters along the top, event icons down both
/// sides, the play and task buttons above the tab bar.
/// </summary>
public static class MenuSceneContent
{
    public const string Name = nameof(SceneName.MenuScene);
    public const string Backdrop = "backgrounds/level";

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Home");
        Kit.Kit.Screen(root);
        root.AddComponent(new MenuEvent());
        root.AddComponent(new QvHomeManager());
        MenuSprites.AddTo(root);
        // The current car in its garage, drawn in 3D behind the interface.
        var garage = Cars.CarHome.Build(root);
        var home = root.AddComponent(new HomeManager());
        var slide = root.AddComponent(new HomeSlide());
        home.homeAnimator = slide;
        // What the villa hides while it is looked at.
        var lobby = Kit.Kit.Node(root, "HomeInterface").Stretch().Owner;
        var top = HomeTopBar.Build(lobby, home);
        var columns = HomeEventColumns.Build(lobby, home);
        var bottom = HomeBottomBar.Build(lobby, home);
        slide.parts =
        [
            Part(top, new Vector2(0, 420)),
            Part(bottom, new Vector2(0, -640)),
            Part(columns.left, new Vector2(-420, 0)),
            Part(columns.right, new Vector2(420, 0)),
        ];
        StartOut(slide);
        // The villa's view switch starts the home once the home and the car are ready.
        Villa.VillaHome.Build(lobby, bottom.Owner, garage.mainCam!.Owner);
        root.AddComponent(new QvPreviousScene());
    }

    private static SlidePart Part(UiRect rect, Vector2 offset) =>
        new()
        {
            rect = rect,
            rest = rect.AnchoredPosition,
            offset = offset,
        };

    // The home slides in when it starts, so it begins out of view.
    private static void StartOut(HomeSlide slide)
    {
        foreach (var part in slide.parts)
            part.rect.AnchoredPosition = part.Away;
    }
}
