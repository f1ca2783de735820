using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Content.Board.Flyer;

/// <summary>The flyer chip's catalogue template: body, clips, take-off relay, effects and sounds.</summary>
public static class FlyerTemplates
{
    /// <summary>The flyer's sound names and the synthesised sounds they play.</summary>
    private static readonly (string name, string clip)[] sounds =
    [
        ("Destroy", "Destroy"),
        ("Fly", "Fly"),
        // A combo flight layers the mix's own sound over the flight.
        ("FlyCombo", "Mixing"),
        ("StartFly", "StartFly"),
    ];

    public static readonly Template<RocketChip> Flyer = new(nameof(RocketChip), Build);

    private static RocketChip Build(SceneObject root)
    {
        var body = new SceneObject("Root", root);
        var colors = FlyerLook.Body(body, FlyerClips.BodyPath, BoardOrders.Chip);
        var chip = new RocketChip
        {
            itemID = ItemID.Flyer,
            isChip = true,
            isBomb = true,
            canImpuls = true,
            root = body,
            flyerAnim = StateLayer.On(body, FlyerClips.Body()),
            mixingNodeEffect = FlyerEffectTemplates.Flight.Main,
            startFlyEffect = FlyerEffectTemplates.StartFly.Main,
            destroyingEffect = FlyerEffectTemplates.Destroying.Main,
            sound = root.AddComponent(Sounds()),
            setSpriteColors = [colors],
            sprite = FlyerLook.Sprite,
        };
        Relay(body);
        return PieceFlags.MarkSlotContent(chip);
    }

    /// <summary>The take-off relay: asleep until the take-off clip wakes it, then it plays its own clip once.</summary>
    private static void Relay(SceneObject body)
    {
        var node = new SceneObject(FlyerClips.RelayPath, body);
        var animator = node.AddComponent(new ClipPlayer { Clips = [FlyerClips.Relay()] });
        var relay = node.AddComponent(
            new RocketChipEvent { animator = animator, startEffect = FlyerEffectTemplates.StartFly.Main }
        );
        node.AddComponent(new FlyerClipRelay { animator = animator, relay = relay });
        node.SetActive(false);
    }

    private static ContentSound Sounds() =>
        new() { clips = [.. sounds.Select(s => new ContentSound.Sound { name = s.name, clips = [s.clip] })] };
}
