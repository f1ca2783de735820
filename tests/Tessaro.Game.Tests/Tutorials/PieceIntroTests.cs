using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>The first level of a new piece or power-up points it out, and the player's tap lets play begin.</summary>
[Collection(LevelSessions.Other)]
public sealed class PieceIntroTests : IDisposable
{
    const int FrameLimit = 900;

    readonly InputState input = new();
    readonly World world;

    public PieceIntroTests() => world = LevelWorld.Create(11, input);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(41, "Birds!")]
    [InlineData(71, "A garage safe!")]
    [InlineData(101, "Each hit pulls a magnet")]
    public void The_piece_is_pointed_out_once_and_a_tap_starts_play(int level, string opening)
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        PlayerStatus.Instance.SetLevel(level);
        SceneLoader.LoadLevel(level);
        StepUntil(() => ActionSay.bubble is not null && UIFocus.Instance is { IsFocusing: true });
        Assert.StartsWith(opening, ActionSay.bubble!.label!.Text);
        Assert.True(Dialogue.isTutShowing);
        AssertClearOfGoals();

        var centre = new Vector2(540, 960);
        input.Queue(new PointerEvent(0, PointerPhase.Down, centre));
        world.Step();
        input.Queue(new PointerEvent(0, PointerPhase.Up, centre));
        StepUntil(() => !Dialogue.isTutShowing);

        Assert.Null(ActionSay.bubble);
        Assert.Equal(1, GamePrefs.Store.GetInt(Dialogue.LevelKey(level)));
        Assert.Equal(reports, ErrorReport.Count);
    }

    // The testers' game bot cancels a lesson that is still waiting for the player's tap; the slots it lifted above
    // the dim must go back under the board's own layers, or their tiles are drawn over the chips that fall in.
    [Theory]
    [InlineData(51)]
    [InlineData(78)]
    public void A_lesson_cancelled_while_it_lifts_slots_leaves_the_board_as_it_was(int level)
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        PlayerStatus.Instance.SetLevel(level);
        SceneLoader.LoadLevel(level);
        StepUntil(() => UIFocus.Instance is { IsFocusing: true, highLightType: UIFocus.HighLightType.Slots });
        var lifted = UIFocus.Instance!.highLightSlot.ToList();
        Assert.NotEmpty(lifted);
        var boardDepth = Slot.allActive.Values.First(s => !lifted.Contains(s)).Owner.Position.Z;

        new Tessaro.Bots.BotPlayGame().OnEnter();
        world.Step();

        // Rows stand a little apart in depth; a lifted slot stands far in front of them all.
        Assert.All(lifted, slot => Assert.InRange(slot.Owner.Position.Z, boardDepth - 1f, boardDepth + 1f));
        var raised = Slot
            .allActive.Values.SelectMany(static s => s.Owner.GetComponentsInChildren<Engine.Graphics.Renderer>(true))
            .Where(static r => r.SortingLayerName == nameof(SortingLayer.UI))
            .Select(static r => r.Owner.Name)
            .ToList();
        Assert.Empty(raised);
        Assert.DoesNotContain(ILiveContent.all.OfType<TutSlot>(), static mark => mark.Owner.ActiveInHierarchy);
        Assert.Equal(reports, ErrorReport.Count);
    }

    // A power-up's lesson lifts that power-up's button above the dim and waits for the tap on it.
    [Theory]
    [InlineData(26)]
    [InlineData(28)]
    [InlineData(35)]
    [InlineData(37)]
    public void A_power_up_lesson_focuses_its_button_until_it_is_tapped(int level)
    {
        using var scope = world.Enter();
        PlayerStatus.Instance.SetLevel(level);
        SceneLoader.LoadLevel(level);
        for (
            var frame = 0;
            frame < FrameLimit && UIFocus.Instance is not { IsFocusing: true, highLightType: UIFocus.HighLightType.ID };
            frame++
        )
            world.Step();

        var focus = UIFocus.Instance!;
        Assert.True(focus.IsFocusing);
        var lifted = Assert.Single(focus.HighLightedObject);
        var taught = Dialogue.boosterTutID;
        Assert.Equal(taught, lifted.GetComponent<Tessaro.Rules.BoosterButton>()!.template!.itemID);

        // The bar slides in under the lesson's words.
        for (var frame = 0; frame < 120; frame++)
            world.Step();
        var centre = lifted.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Center;
        Assert.True(centre.Y > 0);
        var hand = Assert.Single(ILiveContent.all.OfType<HandTut>(), h => h.Owner.ActiveInHierarchy);
        Assert.True(
            Vector2.Distance(centre, new Vector2(hand.Owner.Position.X, hand.Owner.Position.Y)) < 120,
            $"hand {hand.Owner.Position} button {centre}"
        );
        input.Queue(new PointerEvent(0, PointerPhase.Down, centre));
        world.Step();
        input.Queue(new PointerEvent(0, PointerPhase.Up, centre));
        for (var frame = 0; frame < 10; frame++)
            world.Step();

        Assert.False(focus.IsFocusing);
        Assert.Equal(taught, SessionInfo.current!.SelectedBooster?.itemID);
    }

    /// <summary>The bubble leaves the goals and moves it speaks of in sight.</summary>
    internal static void AssertClearOfGoals()
    {
        var goals = Tessaro.Levels.TargetPanelAssistant.Instance!.Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        var moves = Tessaro.Levels.ScoreCounter.Instance!.Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        var bubble = ActionSay.bubble!.bubble!.ScreenRect;
        Assert.False(bubble.Overlaps(goals), $"the bubble {bubble} covers the goals {goals}");
        Assert.False(bubble.Overlaps(moves), $"the bubble {bubble} covers the moves {moves}");
    }

    void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the lesson never reached that point");
    }
}
