using Tessaro.Cars;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Events;
using Tessaro.Game.Tests.Cars;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Online;
using Tessaro.Tutorials;
using Tessaro.Ui;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>
/// The home's lessons played as a player follows them: each step's target is marked and lifted over the dim, and a
/// tap on it ends the step and does its own job, which brings up the next step's target.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class LessonFlowTests
{
    private const int StepFrames = 900;
    private const int FirstTeam = 10;

    public static TheoryData<TutID, TutUI[]> Lessons =>
        new()
        {
            { TutID.MyHomeIntro, [TutUI.MyHomeMenuBtn, TutUI.VisitHomeBtn] },
            { TutID.DailyLoginIntro, [TutUI.DailyMenu, TutUI.DailyClaimBtn] },
            { TutID.TeamIntro, [TutUI.BtnTeam, TutUI.SearchItem, TutUI.BtnViewTeamInfo] },
        };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_step_points_at_a_marked_target_and_a_tap_on_it_goes_on(TutID lesson, TutUI[] targets)
    {
        using var driver = Start(BootFixture.FreshFolder());
        In(driver, () => Begin(lesson));
        foreach (var target in targets)
        {
            driver.TapAt(driver.AimAt(WaitPointedAt(driver, lesson, target)));
            if (target == TutUI.SearchItem)
                In(driver, SuggestTeams);
        }
        driver.WaitUntil(
            () => In(driver, () => TutorialManager.Instance is { IsShowing: false } t && t.IsTutorialDone(lesson)),
            $"{lesson} done",
            StepFrames
        );
        driver.Step(30);
        Assert.True(In(driver, () => Ended(lesson)), $"the last tap of {lesson} did not do its job");
    }

    [Fact]
    public void The_paint_lesson_waits_for_a_turn_of_the_view_then_points_at_the_can_and_its_first_stroke_ends_it()
    {
        using var driver = CarStepTests.At(BootFixture.FreshFolder(), CarActionID.ChangeCarColor);
        CarStepTests.Start(driver, CarActionID.ChangeCarColor);
        PickAColour(driver);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        TutorialManager.Instance is { currentStep.tutItem: TutUI.None, transitioning: false } t
                        && t.showingTutID == TutID.CarPaintIntro
                        && t.dialogRect is { Owner.ActiveSelf: true }
                ),
            "the paint lesson's first line",
            StepFrames
        );
        var screen = In(driver, () => Tessaro.Engine.Graphics.Screen.Size);
        // A tap is no turn: the line that asks for one stays, or the player would be left with neither can nor word.
        driver.TapAt(screen / 2);
        driver.Step(60);
        Assert.True(
            In(
                driver,
                () => TutorialManager.Instance is { currentStep.tutItem: TutUI.None, dialogRect.Owner.ActiveSelf: true }
            ),
            "a tap ended the line that asks for a turn"
        );
        var strokes = CarStepTests.Strokes(driver);
        strokes.Turn(screen, 300);
        var can = WaitPointedAt(driver, TutID.CarPaintIntro, TutUI.SwipeView);
        Assert.True(In(driver, () => can.ActiveInHierarchy));
        // The fingertip rests on the middle of the can, where a press takes it, not on its foot beside the car, and
        // stays there while the view settles.
        for (var look = 0; look < 3; look++)
        {
            var (tip, can2D) = In(driver, () => (Fingertip(), SeenBox(can)));
            var middle = new Tessaro.Engine.Graphics.Rect(
                can2D.X + can2D.Width / 4,
                can2D.Y + can2D.Height / 4,
                can2D.Width / 2,
                can2D.Height / 2
            );
            Assert.True(middle.Contains(tip), $"the hand points at {tip}, the can shows in {can2D}");
            driver.Step(20);
        }
        strokes.Scrub(screen, 0.35f, 0.7f, 1);
        driver.WaitUntil(
            () => In(driver, () => TutorialManager.Instance!.IsTutorialDone(TutID.CarPaintIntro)),
            "the paint lesson done",
            StepFrames
        );
    }

    // Where the hand's fingertip is on screen: the point its picture is pinned by.
    private static System.Numerics.Vector2 Fingertip()
    {
        var hand = TutorialManager.Instance!.hand;
        var shown = hand.ScreenRect;
        return shown.Min + shown.Size * hand.Pivot;
    }

    // The screen rectangle that a 3D tool's grab box covers in the view of the main camera.
    private static Tessaro.Engine.Graphics.Rect SeenBox(SceneObject tool)
    {
        var box = tool.GetComponent<Tessaro.Engine.Graphics3D.BoxCollider3D>()!;
        var camera = Tessaro.Engine.Graphics3D.Camera3D.Main!;
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var half = box.Size / 2f;
            var local =
                box.Center
                + new System.Numerics.Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z
                );
            var seen = camera.WorldToScreenPoint(tool.TransformPoint(local));
            min = System.Numerics.Vector2.Min(min, new(seen.X, seen.Y));
            max = System.Numerics.Vector2.Max(max, new(seen.X, seen.Y));
        }
        return new Tessaro.Engine.Graphics.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void PickAColour(GameDriver driver)
    {
        driver.WaitUntil(() => In(driver, DecorationPopup.IsShowing), "the colours", StepFrames);
        driver.Step(40);
        var colours = In(driver, () => DecorationPopup.Instance!.colorItemManager);
        driver.TapAt(driver.AimAt(In(driver, () => colours.items[1]!.Owner)));
        driver.Step(10);
        driver.TapAt(driver.AimAt(In(driver, () => colours.confirmButton!)));
    }

    // Where the game starts each: the villa's after a decoration on the home, the others as their unlock steps.
    private static bool Begin(TutID lesson)
    {
        switch (lesson)
        {
            case TutID.MyHomeIntro:
                TutorialManager.Instance!.ShowTut(lesson, null);
                break;
            case TutID.DailyLoginIntro:
                // The daily reward unlocks at its level with the first day's gift waiting.
                var daily = DailyLoginStatus.Instance;
                Tessaro.Player.PlayerStatus.Instance.SetLevel(daily.unlockLevel);
                daily.CheckOnStreak();
                SequenceManager.Instance.StartSequence(new DailyRewardUnlockSeqAction(daily));
                break;
            default:
                // The team screen opens only online; its server's answers are given by the test.
                Tessaro.Engine.World.Current.Services.Register<Tessaro.Engine.Platform.IHttpService>(
                    new Tessaro.Game.Tests.Online.FailingHttp()
                );
                SequenceManager.Instance.StartSequence(new TeamUnlockSeqAction());
                break;
        }
        return true;
    }

    // The suggestions the server would send for "Find a team".
    private static bool SuggestTeams()
    {
        var search = Tessaro.Engine.World.Current.Scenes.FindAll<ClanSearch>().First(t => t.Owner.ActiveInHierarchy);
        var teams = new[] { "Gear Heads", "Torque Club" }.Select(
            (name, i) =>
                ClanSearchItemData.From(
                    new ClanItemDataRes
                    {
                        cId = FirstTeam + i,
                        n = name,
                        c = 20,
                    },
                    true
                )
        );
        search.clanSearchManager!.SetData([.. teams]);
        return true;
    }

    private static SceneObject WaitPointedAt(GameDriver driver, TutID lesson, TutUI target)
    {
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        TutorialManager.Instance is { showingTutID: var showing, currentStep: { } step } t
                        && showing == lesson
                        && step.tutItem == target
                        && !t.transitioning
                        && t.hand.Owner.ActiveInHierarchy
                ),
            $"{lesson} pointing at {target}",
            StepFrames
        );
        var tutorials = In(driver, () => TutorialManager.Instance!);
        var marked = In(driver, () => tutorials.readyTutUI[target]);
        if (In(driver, () => marked.GetComponent<TutItem>()!.needReparent))
            Assert.Same(tutorials.blockRaycast.Owner, In(driver, () => marked.Parent));
        return marked;
    }

    private static bool Ended(TutID lesson) =>
        lesson switch
        {
            TutID.MyHomeIntro => Tessaro.Villa.DecorManager.Instance!.Mode == Tessaro.Villa.DecorMode.FirstPersonView,
            TutID.DailyLoginIntro => !DailyLoginStatus.Instance.HasReward,
            // The card asked the server for the first suggestion's members (the test's server gives none).
            _ => TeamMemberPopup.Instance is { currentClanId: FirstTeam },
        };
}
