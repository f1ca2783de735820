/*
 * Sends real pointer events through the input and event systems to a prize icon in two places, a
 * track cell and a treasure bundle. Each case builds the widget from its template on a bare
 * screen, presses the icon's centre, measures the scale while held, releases, and then looks at
 * the scale and the sounds played. Coin prizes run the same path as the counter-case, so a press
 * effect on a non-chest icon would fail. The audio device is a fake that records what was played.
 */
using System.Numerics;
using Tessaro.Content.Events.EndlessTreasure;
using Tessaro.Content.Ui.Prizes;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Services;
using Tessaro.Services.Audio;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Prizes;

/// <summary>A press on a prize's chest icon, through the hit test, squashes the icon and clicks.</summary>
public sealed class ChestPressTests
{
    const int Finger = 1;

    /// <summary>
    /// The chest needs contents as well as a chest kind; the coin prize leaves chestPrizes unset.
    /// </summary>
    static PrizeItemData Prize(bool chest) =>
        chest
            ? new PrizeItemData(PrizeID.WoodenChest, 1)
            {
                chestPrizes = new() { [PrizeID.Coin] = 100, [PrizeID.HammerBooster] = 1 },
            }
            : new PrizeItemData(PrizeID.Coin, 100);

    // The track's cell and the treasure bundle's first prize widget, made from their templates, each showing the
    // prize; gives the icon.
    static Image Show(SceneObject screen, string site, PrizeItemData prize)
    {
        if (site == "track cell")
        {
            var cell = new Template<PrizeItem>("Cell", static p => PrizeCellTemplate.Build(Holder(p))).Instantiate(
                screen
            );
            cell.SetData(prize, "Test");
            return cell.imageIcon!;
        }
        var bundle = new Template<EndlessTreasureCell>("Bundle", static p => TreasureCell.Build(Holder(p))).Instantiate(
            screen
        );
        // The bundle is switched on before its first widget is filled, so that the icon can be hit
        // by the press.
        bundle.Owner.SetActive(true);
        var widget = bundle.prizeValues[0];
        widget.SetData(prize);
        return widget.imageIcon!;
    }

    /// <summary>
    /// Gives a template's root a rectangle stretched over its parent, so the content built under it
    /// has an area to lay out in.
    /// </summary>
    static SceneObject Holder(SceneObject root) => root.AddComponent(new UiRect()).Stretch().Owner;

    [Theory]
    [InlineData("track cell", true)]
    [InlineData("track cell", false)]
    [InlineData("treasure bundle", true)]
    [InlineData("treasure bundle", false)]
    public void OnlyAChestIconSquashesWhileHeldAndClicks(string site, bool chest)
    {
        using var game = new ServiceWorld();
        var device = StartAudio(game);
        // The chest's contents are asked for; this bare screen has no popup layer to show them on.
        if (chest)
            game.Expect("No popup layer");
        var input = new InputState();
        game.World.AddSystem(input);
        var screen = new SceneObject("Screen");
        Content.Kit.Kit.Screen(screen);
        var icon = Show(screen, site, Prize(chest));
        EventSystem.Of(game.World);
        // A step runs before the rectangle is read, so the press aims at the icon's place on the
        // built screen.
        game.Step();
        var centre = icon.Rect.ScreenRect.Center;

        // Queued events are taken up by the steps that follow. The 20 steps let the squash settle
        // while the finger is still down.
        input.Queue(new PointerEvent(Finger, PointerPhase.Down, centre));
        game.Step(20);
        // The scale is read from the icon's parent, which is the object that shrinks, not the icon
        // itself.
        var held = icon.Owner.Parent!.LocalScale.X;
        input.Queue(new PointerEvent(Finger, PointerPhase.Up, centre));
        game.Step(30);

        // A held chest rests at 0.9 to two decimals, while a coin stays at full size.
        Assert.Equal(chest ? 0.9f : 1f, held, 2);
        // After release the scale must be exactly one again, so an animation that ends slightly
        // off fails.
        Assert.Equal(Vector3.One, icon.Owner.Parent!.LocalScale);
        Assert.Equal(chest, device.Plays.Any(static p => p.Name == ButtonScaler.ClickSound));
    }

    static FakeAudioDevice StartAudio(ServiceWorld game)
    {
        // The device and the clips are registered before the AudioAssistant is created, so they
        // are already there when it looks for them. The clip factory gives each sound its table
        // name, which is what the click check compares.
        var device = new FakeAudioDevice();
        game.World.Services.Register<IAudioDevice>(device);
        foreach (var name in AudioTable.Sounds)
            game.Content.Register(AudioTable.KeyPrefix + name, () => new FakeAudioDevice.Clip(name, 0.5f));
        new SceneObject("Audio").AddComponent<AudioAssistant>();
        return device;
    }
}
