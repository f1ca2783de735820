using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Racing;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Racing;

/// <summary>
/// The testers' way into racing, for builds run with the testers' options: a small button on the home screen that
/// opens the racing lobby. It stands in for the testers' options panel until that panel exists; players never see it.
/// </summary>
// TODO(feature): move this entry into the testers' options panel once the panel is built
public static class TestersRacingEntry
{
    public const string ButtonName = "TestersRacing";
    private const int AboveTheHome = 50;

    public static void Enable(World world)
    {
        void OnLoaded(Scene scene)
        {
            world.Scenes.SceneLoaded -= OnLoaded;
            Spawn();
        }
        world.Scenes.SceneLoaded += OnLoaded;
    }

    private static void Spawn()
    {
        var root = new SceneObject("TestersRacingCanvas");
        root.KeepAcrossScenes();
        KitParts.Screen(root, AboveTheHome);
        var button = KitParts.Button(root, "Racing", Tone.Blue, new Vector2(300, 130), RacingLobbyContent.FlagIcon);
        button.Owner.Name = ButtonName;
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0f, 0f), new Vector2(300, 130), new Vector2(30, 600));
        root.AddComponent(new TestersRacingButton { button = button });
    }
}
