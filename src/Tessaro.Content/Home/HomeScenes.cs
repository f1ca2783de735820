using Tessaro.Engine;

namespace Tessaro.Content.Home;

/// <summary>Registers the scenes of the home's flow: the first scene, the loading scene and the menu.</summary>
public static class HomeScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(SplashSceneContent.Name, SplashSceneContent.Build);
        world.Scenes.Register(LoadingSceneContent.Name, LoadingSceneContent.Build);
        world.Scenes.Register(MenuSceneContent.Name, MenuSceneContent.Build);
    }
}
