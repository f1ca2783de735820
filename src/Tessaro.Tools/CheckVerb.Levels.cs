using Tessaro.Engine.Hosting;
using Tessaro.Foundation;
using Tessaro.Home;

namespace Tessaro.Tools;

// Before the scenes are built one by one, a few levels are opened and run for a while, so that what a level attaches
// only once it plays (its board, the pieces its file asks for, the steering of the game) counts as used.
public static partial class CheckVerb
{
    // Spread over the shipped levels, so most kinds of board piece appear at least once.
    private static readonly int[] levelsOpened = [1, 7, 15, 30, 45, 60, 80, 100, 120];

    private const int FramesPerLevel = 300;

    private static void OpenLevels(HeadlessHost host)
    {
        using var scope = host.World.Enter();
        foreach (var level in levelsOpened)
        {
            GamePrefs.Store.SetInt(Tutorials.Dialogue.LevelKey(level), 1);
            SceneLoader.LoadLevel(level);
            host.Step(FramesPerLevel);
        }
    }
}
