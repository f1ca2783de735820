/*
 * Writes a preferences file with the tutorial flag into a fresh folder before the game boots on
 * it, then waits for the home to show and its sequence to end; the caller disposes the returned
 * driver.
 */
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>A booted game past the first car's welcome, waiting on its home with nothing left to play.</summary>
public static class HomeBoot
{
    public static GameDriver Start()
    {
        var folder = BootFixture.FreshFolder();
        var data = new DataFolder(folder);
        data.EnsureWritable();
        // With two dollar signs single braces are plain JSON, and only the doubled ones are filled
        // in.
        data.WriteText(Preferences.FileName, $$"""{ "{{Tessaro.Player.HomeScreen.SequenceTutKey}}": "1" }""");
        var driver = BootFixture.Start(folder);
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && SceneLoader.Instance is { IsLoading: false },
            "the home shown",
            1800
        );
        driver.WaitUntil(() => !SequenceManager.Instance.IsPlayingSequence, "the home sequence over");
        return driver;
    }
}
