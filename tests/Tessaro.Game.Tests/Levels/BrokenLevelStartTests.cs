/*
 * Starts level 3 with its text missing, cut in half or naming an unknown piece, and follows what
 * the player sees. The level text loader is swapped for one that returns the damaged text, then
 * the level is loaded and frames are stepped until the title scene appears. Along the way the test
 * watches for the message, and afterwards it checks the life count, the selected level and the
 * logged errors.
 */
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Levels;

/// <summary>A level whose file cannot be played tells the player, goes back home and costs no life.</summary>
[Collection(LevelSessions.Other)]
public sealed class BrokenLevelStartTests() : LevelWorldTest(3)
{
    private const int FrameLimit = 900;
    private const string StartFailed = "LevelAssistant StartLevel";

    /// <summary>
    /// Broken treats any label it doesn't know as the unknown piece case, so a new label here needs
    /// its own arm there.
    /// </summary>
    public static TheoryData<string> Breakages() => ["missing", "cut short", "unknown piece"];

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenFileShowsAMessageAndGoesHomeWithoutTakingALife(string breakage)
    {
        using var scope = world.Enter();
        world.Scenes.Register(SceneLoader.TitleSceneName, _ => new SceneObject("TitleStandIn"));
        // Read before the loader is replaced, because the replacement returns this text.
        var shipped = LevelTexts.Load(LevelFileManager.FileName(3))!;
        LevelTexts.Load = key => key.Contains("level_3") ? Broken(shipped, breakage) : shipped;
        // Ends any unlimited-lives time so that a life taken would show in the number compared
        // below.
        PlayerStatus.Instance.Lives.ClearInfiniteTime();
        var lives = PlayerStatus.Instance.Lives.Number;
        // The toasts live on a layer of their own, as the first scene makes it in the program.
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        var told = false;

        SceneLoader.LoadLevel(3);
        StepUntil(() =>
        {
            // Gathered over all frames, as the message may be gone by the time the title scene is
            // there.
            told |= world
                .Scenes.FindAll<Tessaro.Ui.TextPopup>()
                .Any(t => t.textInfo.Text.Contains("could not be opened"));
            return world.Scenes.Get(SceneLoader.TitleSceneName) is not null;
        });

        Assert.Null(LevelDesign.selected);
        Assert.Equal(lives, PlayerStatus.Instance.Lives.Number);
        Assert.True(told, "no message was shown");
        Assert.All(world.Errors.Recent, r => Assert.Equal(StartFailed, r.Tag));
        // The check on tags passes for an empty list, so this one makes sure that an error was in
        // fact logged.
        Assert.NotEmpty(world.Errors.Recent);
    }

    private static string? Broken(string shipped, string breakage) =>
        breakage switch
        {
            "missing" => null,
            "cut short" => shipped[..(shipped.Length / 2)],
            _ => shipped.Replace("name=\"SimpleChip\"", "name=\"NoSuchPiece\""),
        };

    /// <summary>
    /// Tests the condition before each step and once more at the end, so it must bear being called
    /// again after it has held. At most 900 frames are stepped before the test fails.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the player was never taken home");
    }
}
