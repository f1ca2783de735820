using Tessaro.Engine;
using Tessaro.Racing;

namespace Tessaro.Content.Racing;

/// <summary>
/// Named set-ups of the racing scenes for screenshots: the lobby with a finished car and an open circuit (and with two
/// finished cars), the grid
/// during the countdown, the lobby of a player still below the first circuit's level, a race well under way on either circuit, and the result board after the last lap.
/// </summary>
public static class RacingShots
{
    private const int Second = 60;

    // Past the first circuit's unlock level, short of the second's; the locked lobby is a player below both.
    private const int PlayerLevel = 12;
    private const int LockedLevel = 5;
    private const string LockedLobby = "racing-lobby-locked";
    private const string TwoCarLobby = "racing-lobby-cars";

    private static readonly Dictionary<string, (string Scene, int Map, int Frames)> shots = new()
    {
        ["racing-lobby"] = (RacingLobbyContent.Name, 0, Second),
        [LockedLobby] = (RacingLobbyContent.Name, 0, Second),
        [TwoCarLobby] = (RacingLobbyContent.Name, 0, Second * 3),
        ["racing-grid"] = (RaceSceneContent.Name, 0, Second * 3 / 2),
        ["racing-race"] = (RaceSceneContent.Name, 0, Second * 12),
        ["racing-grid-harbour"] = (RaceSceneContent.Name, 1, Second * 3 / 2),
        ["racing-race-harbour"] = (RaceSceneContent.Name, 1, Second * 15),
        ["racing-finish"] = (RaceSceneContent.Name, 0, Second * 75),
    };

    public static IEnumerable<string> Names => shots.Keys;

    public static bool Has(string name) => shots.ContainsKey(name);

    /// <summary>
    /// Loads the scene of the named shot and steps it through <paramref name="step"/>; in a race the computer
    /// drives the player's car too, so that the picture shows a race under way.
    /// </summary>
    public static void Stage(World world, string name, Action<int> step)
    {
        Load(world, name);
        var frames = shots[name].Frames;
        if (shots[name].Scene == RaceSceneContent.Name)
        {
            for (var i = 0; i < frames && !Autopilot(world); i++)
                step(1);
        }
        step(frames);
    }

    private static bool Autopilot(World world)
    {
        using var entered = world.Enter();
        if (Game_Manager.Instance is not { b_initDone: true } manager || manager.list_Cars[0] is not { } player)
            return false;
        player.SetComputerDriven(true);
        return true;
    }

    private static void Load(World world, string name)
    {
        using var entered = world.Enter();
        var (scene, map, _) = shots[name];
        Cars.CarTables.Register();
        var car = Tessaro.Cars.CarDataManager.Instance.Item(Tessaro.Board.ItemID.Car_1);
        car.Finished = true;
        // A second finished car brings the car list's arrows and page dots.
        if (name == TwoCarLobby)
            Tessaro.Cars.CarDataManager.Instance.Item(Tessaro.Board.ItemID.Car_2).Finished = true;
        Player.PlayerStatus.Instance.level = name == LockedLobby ? LockedLevel : PlayerLevel;
        RacingScenes.ChosenMap = map;
        world.Scenes.Load(scene);
    }
}
