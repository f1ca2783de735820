/*
 * Hosts a repeatable world in a folder of its own, writes a file there, and checks that the folder
 * is gone after the world is disposed and WaitForRemovals has returned.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Tools;

namespace Tessaro.Game.Tests.Performance;

public class AutoplayFoldersTests
{
    [Fact]
    public void A_game_writes_to_its_own_folder_which_is_gone_once_the_removals_are_waited_for()
    {
        // Declared outside the using block because the path is needed after the world is gone.
        string root;
        using (var world = new World(new WorldOptions { Repeatable = true, HostClock = new ManualClock(default) }))
        {
            AutoplayFolders.Host(world);
            using var scope = world.Enter();
            DataPersistent.Folder.WriteText("probe.json", "{}");
            root = DataPersistent.Folder.Root;
            Assert.True(File.Exists(Path.Combine(root, "probe.json")));
            Assert.NotEqual(DataFolder.DefaultRoot(), root);
        }

        AutoplayFolders.WaitForRemovals();

        Assert.False(Directory.Exists(root));
    }
}
