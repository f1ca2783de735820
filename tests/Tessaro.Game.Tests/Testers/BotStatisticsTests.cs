/*
 * Tests the bot statistics from a play's events to the files they end in. Panels get a start and a
 * result, the stored profile is read back through BStat, and further tests cover the result texts,
 * the workbook, the level test data and the design record. The code under test finds its folder
 * through the DataFolder registered in the entered world, so a scope must be open before a panel
 * or a file is touched. Each test has a temporary folder of its own, deleted at the end.
 */
using NPOI.HSSF.UserModel;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Testers;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The statistics panel's files: merging plays, the result texts and the exported workbook.</summary>
public sealed class BotStatisticsTests : IDisposable
{
    private readonly string root = TestFolders.NewPath();
    private readonly World world;

    public BotStatisticsTests()
    {
        world = new World(new WorldOptions { HostClock = new ManualClock(new DateTime(2026, 1, 1)) });
        var folder = new DataFolder(root);
        // The folder is made ready before it is registered, so whatever asks the services for it
        // can write at once.
        folder.EnsureWritable();
        world.Services.Register(folder);
    }

    public void Dispose()
    {
        // The world goes first, so nothing in it still uses the folder when the folder is deleted.
        world.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private static BStat Panel(int level, PType type, int id)
    {
        var panel = new SceneObject("BStat").AddComponent<BStat>();
        // The profile carries just its key of level, type and id; the counts start at their
        // defaults, so whatever is read back above the panel's own play came from the file.
        panel.matchProfile = new MatchProfile
        {
            level = level,
            progressType = type,
            id = id,
        };
        return panel;
    }

    [Fact]
    public void PlaysOfSeveralPanelsAddUpInOneFileAndASecondResultOfOneLoadIsIgnored()
    {
        using var scope = world.Enter();
        for (var play = 0; play < 20; play++)
        {
            var panel = Panel(12, PType.W, 3);
            panel.OnGameStart(totalDp: 200);
            // True for plays 0, 4, 8, 12 and 16, which gives 5 wins and 15 losses in 20 plays.
            if (play % 4 == 0)
            {
                panel.OnMoveCountChanged(5);
                panel.OnAllTargetsIsReached();
                panel.OnGameWin();
            }
            else
                panel.OnGameLose();
            // The load already has its result, so these two calls must change nothing. Were they
            // counted, the wins and losses would add up to more than the 20 plays.
            panel.OnGameWin();
            panel.OnGameLose();
            panel.Owner.DestroyImmediate();
        }

        var stored = BStat.ReadMatchProfile(12, PType.W, 3, isHumanPlayMode: false)!;
        Assert.True(File.Exists(Path.Combine(root, "cache", "Bot_MatchProfile_12_W_3.txt")));
        Assert.Equal((20, 5, 15), (stored.totalMatch, stored.winCount, stored.loseCount));
        // Remaining moves get an entry from every play, won or lost, but progress gets one from a
        // loss alone, hence 20 against 15.
        Assert.Equal(20, stored.remainMoves.Count);
        Assert.Equal(15, stored.completeProgress.Count);
    }

    [Fact]
    public void ALevelsResultIsRecordedWithoutOpeningThePanelOverTheLevelsOwnPopup()
    {
        using var scope = world.Enter();
        var panel = Panel(12, PType.W, 3);
        panel.popup = new SceneObject("Popup");
        // Hidden before the play starts, so the check after the loss shows whether recording the
        // result opened it.
        panel.popup.SetActive(false);
        panel.OnGameStart(totalDp: 200);
        panel.OnGameLose();
        Assert.False(panel.popup.ActiveSelf);
        Assert.Equal(1, BStat.ReadMatchProfile(12, PType.W, 3, isHumanPlayMode: false)!.loseCount);

        panel.ShowResult();
        Assert.True(panel.popup.ActiveSelf);
    }

    [Fact]
    public async Task GameCopiesRecordingAtOnceLoseNoPlay()
    {
        const int Copies = 4;
        const int PlaysEach = 10;
        var copies = Enumerable
            .Range(0, Copies)
            .Select(_ =>
                Task.Run(() =>
                {
                    // Each task runs a world of its own, with its own DataFolder on the same root,
                    // so the copies meet in the file alone, as separate game processes would. If
                    // two read the same count and both wrote it back plus one, a play would be
                    // lost and the total would fall short of 40.
                    using var copy = new World(
                        new WorldOptions { HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
                    );
                    copy.Services.Register(new DataFolder(root));
                    using var scope = copy.Enter();
                    for (var play = 0; play < PlaysEach; play++)
                    {
                        var panel = Panel(2, PType.S, 1);
                        panel.OnGameStart(50);
                        panel.OnGameLose();
                        panel.Owner.DestroyImmediate();
                    }
                    // Read while the copy's world is still alive; a non-zero count fails the test
                    // even when the totals happen to be right.
                    return copy.Errors.Count;
                })
            )
            .ToArray();
        var errors = await Task.WhenAll(copies);

        using var scope = world.Enter();
        Assert.All(errors, static count => Assert.Equal(0, count));
        var stored = BStat.ReadMatchProfile(2, PType.S, 1, isHumanPlayMode: false)!;
        Assert.Equal(Copies * PlaysEach, stored.totalMatch);
        Assert.Equal(Copies * PlaysEach, stored.remainTarget.Count);
    }

    [Theory]
    [InlineData(PType.N, 3, 5)] // neither merged nor written: the file keeps its five plays
    [InlineData(PType.W, 0, 1)] // not merged, but written as the panel holds it
    [InlineData(PType.W, 1, 6)] // merged into the five stored plays
    public void OnlyAProfileWithATypeAndAnIdIsMergedAndOnlyATypedOneIsWritten(PType type, int id, int playsInFile)
    {
        using var scope = world.Enter();
        // Seeds the file through the static writer, which stores a profile of type N as well; the
        // refusal tested for that type lies in the panel's own path. With five plays in the file,
        // one more play leaves 5 if nothing is written, 1 if the file is overwritten and 6 if it
        // is merged.
        BStat.WriteMatchProfile(
            new MatchProfile
            {
                level = 4,
                progressType = type,
                id = id,
                totalMatch = 5,
            },
            isHumanPlayMode: false
        );
        var panel = Panel(4, type, id);
        panel.OnGameStart(100);
        panel.OnGameLose();

        Assert.Equal(playsInFile, BStat.ReadMatchProfile(4, type, id, isHumanPlayMode: false)!.totalMatch);
    }

    [Fact]
    public void ALossAtALevelWithoutDifficultPointsStoresZeroAndLossesAloneUseNoMoves()
    {
        // A total of zero gives 0 instead of a division by zero. Otherwise the result is the
        // cleared share of the total: (200 - 150) / 200 is 25 percent.
        Assert.Equal(0f, BStat.ClearedPercent(0, 7));
        Assert.Equal(25f, BStat.ClearedPercent(200, 150));
        var texts = ResultTexts.Of(
            new MatchProfile
            {
                level = 7,
                progressType = PType.H,
                id = 2,
                remainMoves = [-1, -1],
                completeProgress = [10.2f, 20f],
                remainTarget = [3, 4],
                buyMovesWin = 1,
                buyMovesCount = 3,
            },
            movesAtStart: 20
        );

        Assert.Equal("Level: 7 _Nhan: H _ID: 2", texts.level);
        // Both plays left -1 moves, the mark of a loss, and such entries must not count as moves
        // used: 20 - (-1) would otherwise give 21.
        Assert.Equal("0", texts.averageMovesUsed);
        // The mean of 10.2 and 20 is 15.1 and shows as 16, so progress rounds up, as 10.2 does to
        // 11 in the list below. The mean of 3 and 4 targets, 3.5, shows as 4, but one win in three
        // purchases shows as 33, not 34.
        Assert.Equal("16%", texts.averageProgress);
        Assert.Equal("11_20_", texts.allProgress);
        Assert.Equal("4", texts.averageRemain);
        Assert.Equal("33% (1/3)", texts.buyAndWin);
    }

    [Fact]
    public void TheExportedWorkbookOpensWithItsThreeColumnsAndAShortColumnKeepsEmptyCells()
    {
        using var scope = world.Enter();
        // The three lists hold 3, 2 and 1 values on purpose, so the columns end at different rows.
        var path = BStat.WriteWorkbook(
            new MatchProfile
            {
                level = 12,
                progressType = PType.W,
                id = 3,
                remainMoves = [4, -1, -1],
                completeProgress = [40.5f, 12f],
                remainTarget = [9],
            }
        );

        Assert.StartsWith(Path.Combine(root, "cache"), path);
        using var stream = File.OpenRead(path);
        var sheet = new HSSFWorkbook(stream).GetSheetAt(0);
        Assert.Equal("Level_12_W_3", sheet.SheetName);
        Assert.Equal(
            ["Remain Moves", "Complete Progress", "RemainTarget"],
            Enumerable.Range(0, 3).Select(c => sheet.GetRow(0).GetCell(c).StringCellValue)
        );
        Assert.Equal(["4", "-1", "-1"], Enumerable.Range(1, 3).Select(r => sheet.GetRow(r).GetCell(0).StringCellValue));
        // The value is stored as text: NPOI throws when StringCellValue is read from a numeric
        // cell.
        Assert.Equal("40.5", sheet.GetRow(1).GetCell(1).StringCellValue);
        // Row 2 lies past the single remaining target. The cell must still exist, since GetCell
        // returns null for a missing one and the read would fail.
        Assert.Equal("", sheet.GetRow(2).GetCell(2).StringCellValue);
    }

    [Fact]
    public void LevelTestDataRoundTripsAndAnEmptyTextReadsAsNone()
    {
        using var scope = world.Enter();
        UnitTestLevelData.SaveUnitTestData(
            new UnitTestLevelData(9, [new ProgressConfig { progType = PType.S, id = 2 }]),
            9
        );
        // Saving null writes an empty text under the level's key, and loading must turn that into
        // null rather than try to parse it.
        UnitTestLevelData.SaveUnitTestData(null, 10);

        var loaded = UnitTestLevelData.LoadUnitTestData(9)!;
        // The config holds just a type and an id; the level 9 in the loaded entry comes from the
        // constructor's first argument.
        Assert.Equal(
            (9, PType.S, 2),
            (loaded.levelAllMode[0].level, loaded.levelAllMode[0].progressType, loaded.levelAllMode[0].id)
        );
        Assert.Equal("", GamePrefs.Store.GetString("MultiExeRunningLevelData10"));
        Assert.Null(UnitTestLevelData.LoadUnitTestData(10));
    }

    [Fact]
    public void TheDesignRecordCarriesItsStageAsANestedObjectAndBackIntoAStage()
    {
        using var scope = world.Enter();
        // The numbers all differ, so two fields swapped on the way out or back would show in the
        // comparison.
        var stage = new StageConfig
        {
            DP = 40,
            maxDP = 60,
            minDP = 10,
            targetMove = 12,
            matchRow = 3,
            matchColum = 5,
            color = ItemColor.Blue,
            luckyType = LuckyType.Booster,
            boosters = [(4, 2), (7, 1)],
            combos = [(4, 7, 3)],
        };
        DataAPICtrl.WriteAPIData(new MyPrefData { stageConfig = StageConfigJson.Parse(stage) });

        var text = File.ReadAllText(Path.Combine(DataAPICtrl.GetCacheFolderPath(), "APIData.txt"));
        // The brace right after the key proves a nested object; a stage stored as an escaped
        // string would have a quote there.
        Assert.Contains("\"stageConfig\":{\"DP\":40", text);
        var back = StageConfig.Parse(DataAPICtrl.ReadAPIData().stageConfig);
        Assert.Equal(
            (40, 60, 10, 12, 3, 5, ItemColor.Blue, LuckyType.Booster),
            (
                back.DP,
                back.maxDP,
                back.minDP,
                back.targetMove,
                back.matchRow,
                back.matchColum,
                back.color,
                back.luckyType
            )
        );
        // Compared apart from the tuple above, because Assert.Equal checks lists element by
        // element while a tuple would compare them by reference.
        Assert.Equal(stage.boosters, back.boosters);
        Assert.Equal(stage.combos, back.combos);
    }
}
