/*
 * Plays the hammer lesson on a level scene with a scripted pointer and checks that one button is
 * lifted, a hand points at it, and tapping it ends the focus and selects the hammer. The
 * constructor builds the world around the same InputState the test queues events into, so a queued
 * event reaches the game when the world steps. The world is entered before the static instances
 * are used, and the player's level is set before the scene loads.
 */
using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>A power-up's lesson lifts that power-up's button above the dim and waits for the tap on it.</summary>
[Collection(LevelSessions.Name)]
public sealed class PowerUpFocusTests : IDisposable
{
    const int FrameLimit = 1200;
    const int HammerLevel = 26;

    readonly InputState input = new();
    readonly World world;

    public PowerUpFocusTests() => world = LevelWorld.Create(5, input);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_hammer_lesson_focuses_the_hammer_button_until_it_is_tapped()
    {
        using var scope = world.Enter();
        PlayerStatus.Instance.SetLevel(HammerLevel);
        SceneLoader.LoadLevel(HammerLevel);
        // Also passes over a null Instance. After 1200 frames it gives up, and the asserts below
        // fail instead of the test hanging.
        for (
            var frame = 0;
            frame < FrameLimit && UIFocus.Instance is not { IsFocusing: true, highLightType: UIFocus.HighLightType.ID };
            frame++
        )
            world.Step();

        var focus = UIFocus.Instance!;
        Assert.True(focus.IsFocusing);
        var lifted = Assert.Single(focus.HighLightedObject);
        Assert.Equal(ItemID.HammerBooster, lifted.GetComponent<Tessaro.Rules.BoosterButton>()!.template!.itemID);

        // The bar slides in under the lesson's words.
        for (var frame = 0; frame < 120; frame++)
            world.Step();
        // Read only after the 120 frames, since the tap needs the button's resting place.
        var centre = lifted.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Center;
        Assert.True(centre.Y > 0);
        var hand = Assert.Single(ILiveContent.all.OfType<HandTut>(), h => h.Owner.ActiveInHierarchy);
        Assert.True(
            Vector2.Distance(centre, new Vector2(hand.Owner.Position.X, hand.Owner.Position.Y)) < 120,
            $"hand {hand.Owner.Position} button {centre}"
        );
        // Press and release are stepped apart, so they fall in different frames.
        input.Queue(new PointerEvent(0, PointerPhase.Down, centre));
        world.Step();
        input.Queue(new PointerEvent(0, PointerPhase.Up, centre));
        for (var frame = 0; frame < 10; frame++)
            world.Step();

        Assert.False(
            focus.IsFocusing,
            $"mode {SessionInfo.current?.rule?.GetMode()} sel {SessionInfo.current?.SelectedBooster} hit {Engine.Ui.EventSystem.Of(world).HitTest(centre)?.Name} at {centre} tut {Tessaro.Home.GameScene.Instance?.isTutShowing}"
        );
        Assert.Equal(ItemID.HammerBooster, SessionInfo.current!.SelectedBooster?.itemID);
    }
}
