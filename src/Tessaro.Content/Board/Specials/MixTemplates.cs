using Tessaro.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Specials;

/// <summary>The catalogue templates of the mixes two special chips make when they are swapped into each other.</summary>
public static class MixTemplates
{
    public static readonly Template<CrossExplosionMix> CrossExplosion = Mix<CrossExplosionMix>(
        "CrossExplosionMix",
        ItemID.CrossExplosionMix
    );

    public static readonly Template<CrossExplosionMix> CrossBigExplosion = Mix<CrossExplosionMix>(
        "CrossBigExplosionMix",
        ItemID.CrossBigExplosionMix
    );

    public static readonly Template<BigExplosionMix> BigExplosion = Mix<BigExplosionMix>(
        "BigExplosionMix",
        ItemID.BigExplosionMix
    );

    public static readonly Template<BigExplosionMix> AllExplosion = Mix<BigExplosionMix>(
        "AllExplosionMix",
        ItemID.AllExplosionMix
    );

    /// <summary>The mix of a flyer or a disco ball with another special: the mixable chip plays its own mix.</summary>
    public static readonly Template<IMixableChipMix> Mixable = Mix<IMixableChipMix>(
        "IMixableChipMix",
        ItemID.IMixableChipMix
    );

    public static IEnumerable<ITemplate> All =>
        [CrossExplosion, CrossBigExplosion, BigExplosion, AllExplosion, Mixable];

    private static Template<T> Mix<T>(string name, ItemID id)
        where T : IChipMix, new() =>
        new(
            name,
            root =>
            {
                var mix = new T { itemID = id };
                ChipMixTemplates.Configure(mix);
                root.AddComponent(mix);
                if (mix is BigExplosionMix area)
                    area.energyRushEffect = EnergyRushBadge.Add(root).Owner;
                root.AddComponent(new ContentSound());
                return mix;
            }
        );
}
