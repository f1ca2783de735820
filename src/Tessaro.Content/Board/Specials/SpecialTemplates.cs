using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Content.Board.Specials;

/// <summary>The catalogue templates of the four special chips: a look or two drawn from the specials' sprites.</summary>
public static class SpecialTemplates
{
    /// <summary>Specials are drawn a little larger than a plain chip.</summary>
    private const float SpecialScale = 1.05f;

    private const string Folder = "board/specials/";
    private const string DiscoZap = "DiscoZap";
    private const string RocketLaunch = "RocketLaunch";
    private const string BombExplosion = "BombExplosion";

    private static readonly Template<CrossGrayBomb> rocket = BuildRocket();
    private static readonly Template<GrayBomb> areaBomb = Single(
        "GrayBomb",
        "bomb",
        () => new GrayBomb { itemID = ItemID.GrayBomb },
        (look, bomb) =>
        {
            bomb.bombAnim = StateLayer.On(look, StateLayer.Pop(GrayBomb.CreateState));
            bomb.destroyingEffect = Effects.BlastEffectTemplates.AreaBlast.Main;
            bomb.hasDestroyingEffect = true;
            Sounds(look.Parent!, bomb, BombExplosion);
        }
    );
    private static readonly Template<NodeBomb> discoBall = Single(
        "NodeBomb",
        "disco_ball",
        () => new NodeBomb { itemID = ItemID.DiscoBall },
        Rays
    );

    /// <summary>The line rocket: one template, shared by the catalogue and the swap rule's shape table.</summary>
    public static Template<CrossGrayBomb> Rocket() => rocket;

    public static Template<GrayBomb> AreaBomb() => areaBomb;

    public static Template<NodeBomb> DiscoBall() => discoBall;

    private static Template<CrossGrayBomb> BuildRocket() =>
        new(
            "CrossGrayBomb",
            root =>
            {
                var rocket = new CrossGrayBomb
                {
                    itemID = ItemID.CrossGrayBomb,
                    isChip = true,
                    isBomb = true,
                    sprite = Folder + "line_rocket_h",
                    // The blast launches the two heads the line waits for as they fly out.
                    destroyingEffect = Effects.BlastEffectTemplates.LineExplosion.Main,
                    hasDestroyingEffect = true,
                };
                root.AddComponent(rocket);
                rocket.docObj = Look(root, "Vertical", "line_rocket_v");
                rocket.ngangObj = Look(root, "Horizontal", "line_rocket_h");
                rocket.docAnim = StateLayer.On(rocket.docObj, StateLayer.Pop(CrossGrayBomb.CreateState));
                rocket.ngangAnim = StateLayer.On(rocket.ngangObj, StateLayer.Pop(CrossGrayBomb.CreateState));
                HintClips.AddTo(root, rocket, rocket.docObj.Name, rocket.ngangObj.Name);
                Sounds(root, rocket, RocketLaunch);
                SpecialTwinkle.Add(root);
                return PieceFlags.MarkSlotContent(rocket);
            }
        );

    private static Template<T> Single<T>(string name, string sprite, Func<T> make, Action<SceneObject, T>? more = null)
        where T : Tessaro.Board.IChip =>
        new(
            name,
            root =>
            {
                var special = make();
                special.isChip = true;
                special.isBomb = true;
                special.sprite = Folder + sprite;
                root.AddComponent(special);
                var look = Look(root, "Look", sprite);
                HintClips.AddTo(root, special, look.Name);
                more?.Invoke(look, special);
                SpecialTwinkle.Add(root);
                // Registered by kind like every slot content, so the board's boosters can be found by kind.
                return PieceFlags.MarkSlotContent(special);
            }
        );

    /// <summary>The disco ball's rays, the sparkle and the zap it shoots them with; it spins while it shoots.</summary>
    private static void Rays(SceneObject look, NodeBomb ball)
    {
        var root = look.Parent!;
        ball.discoAnimator = StateLayer.On(look, StateLayer.Pop(NodeBomb.CreateState), Spin());
        ball.energyRushEffect = EnergyRushBadge.Add(root);
        ball.lineEffect = Effects.BlastEffectTemplates.DiscoLine.Main;
        var sparkle = new SceneObject("Sparkle", root);
        ball.destroyParticle = sparkle.AddComponent(Effects.BlastEffectTemplates.DiscoSparkle());
        ball.sound = root.AddComponent(
            new ContentSound { clips = [new ContentSound.Sound { name = NodeBomb.DiscoStartRay, clips = [DiscoZap] }] }
        );
        ball.hasSound = true;
    }

    /// <summary>The blast's own sound, and the chime of a copy a disco ball makes.</summary>
    private static void Sounds(SceneObject root, Tessaro.Board.IChip special, string blast)
    {
        special.sound = root.AddComponent(
            new ContentSound
            {
                clips =
                [
                    new ContentSound.Sound { name = AnimName.Destroy, clips = [blast] },
                    new ContentSound.Sound { name = AnimName.CreateByDisco, clips = [AnimName.CreateByDisco] },
                ],
            }
        );
        special.hasSound = true;
    }

    private const float SpinSeconds = 0.6f;

    private static Clip Spin() =>
        new Clip(NodeBomb.RayState, SpinSeconds, ClipWrap.Loop).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Linear,
            (0f, 0f),
            (SpinSeconds, -360f)
        );

    private static SceneObject Look(SceneObject parent, string name, string sprite)
    {
        var look = new SceneObject(name, parent);
        // The library draws the sprite; a sprite made from its key alone has nobody to rasterise it.
        look.AddComponent(
            new BoardSprite
            {
                key = Folder + sprite,
                size = Slot.CellSize * SpecialScale,
                order = BoardOrders.Chip,
            }
        );
        ChipSorting.Add(look, BoardOrders.Chip);
        return look;
    }
}
