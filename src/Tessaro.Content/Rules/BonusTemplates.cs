/*
 * Defines two templates: the flying bomb icon and the bonus that launches it. The builder of Bombs
 * prepares Flight along with a rocket and an area bomb, and hands their components to BombsBonus.
 * BuildFlight assembles the icon and the looping spin, then lets BombBonusParts finish the root
 * and return its component.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Content.Board.Specials;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;
using Tessaro.Rules;

namespace Tessaro.Content.Rules;

/// <summary>
/// The end bonus of every level: the moves left fly from the moves counter as line rockets and area bombs, spinning
/// as they go, and land on plain chips.
/// </summary>
public static class BonusTemplates
{
    private const string BombSprite = "board/specials/bomb";
    /// <summary>
    /// Names both the clip and the player's default, which must agree for the spin to be found.
    /// </summary>
    private const string SpinClip = "Spin";
    private const float FlightSize = 0.9f;
    private const float SpinSeconds = 0.4f;

    /// <summary>Flights draw over every piece of the board.</summary>
    private const int FlightOrder = 120;

    public static readonly Template<Fx_BombBonus> Flight = new(nameof(Fx_BombBonus), BuildFlight);

    public static readonly Template<BombsBonus> Bombs = new(
        nameof(BombsBonus),
        root => new BombsBonus
        {
            bombTypes =
            [
                SpecialTemplates.Rocket().Prepare().GetComponent<CrossGrayBomb>()!,
                SpecialTemplates.AreaBomb().Prepare().GetComponent<GrayBomb>()!,
            ],
            fx_BombBonus = Flight.Prepare().GetComponent<Fx_BombBonus>(),
        }
    );

    /// <summary>
    /// The child's name "Icon" is also the target path in Spin, so rename both together.
    /// </summary>
    private static Fx_BombBonus BuildFlight(SceneObject root)
    {
        var icon = new SceneObject("Icon", root).AddComponent(
            new SpriteRenderer
            {
                Sprite = EffectSprites.Get(BombSprite),
                Size = new Vector2(FlightSize, FlightSize),
                SortingLayerName = nameof(SortingLayer.Foreground),
            }
        );
        icon.SortingOrder = FlightOrder;
        root.AddComponent(new ClipPlayer { Clips = [Spin()], DefaultClip = SpinClip });
        return BombBonusParts.Build(root);
    }

    /// <summary>
    /// The last key falls on the clip's end, and -360 degrees looks the same as 0, so the loop
    /// repeats without a jump; at 0.2 seconds the icon is at -180.
    /// </summary>
    private static Clip Spin() =>
        new Clip(SpinClip, SpinSeconds, ClipWrap.Loop).Floats(
            "Icon",
            ClipBindings.AngleKey,
            KeyInterpolation.Linear,
            (0f, 0f),
            (SpinSeconds, -360f)
        );
}
