using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// What the home screen offers reward flights: whether it is showing, and the counters prizes land on, read from the
/// home screen while it exists; without one every prize presentation ends in fade-outs.
/// </summary>
public sealed class HomeRewardTargets
{
    static readonly WorldLocal<HomeRewardTargets?> current = new(() => null);

    /// <summary>The home's targets, or null while no home screen exists; a set value stands in for the home.</summary>
    public static HomeRewardTargets? Current
    {
        get => current.Value ?? FromHome();
        set => current.Value = value;
    }

    static HomeRewardTargets? FromHome()
    {
        if (HomeManager.Instance is not { } home)
            return null;
        return new HomeRewardTargets
        {
            isShowing = () => home.IsAlive() && home.IsShowing,
            coins = home.coinInfo is { } coins ? new CoinInfoCounter(coins) : null,
            lives = home.lifeInfo is { } lives ? new LifeInfoCounter(lives) : null,
            stars = home.starInfo is { } stars ? new StarInfoCounter(stars) : null,
            boosterTarget = home.boosterInfo?.boosterSpawnTarget ?? home.boosterInfo?.Owner,
        };
    }

    /// <summary>True while the home screen is shown (not slid out behind a popup).</summary>
    public Func<bool> isShowing = static () => false;

    public ICoinCounter? coins;
    public ILifeCounter? lives;
    public IStarCounter? stars;

    /// <summary>Where boosters and other items fly.</summary>
    public SceneObject? boosterTarget;

    /// <summary>True when a home screen exists and shows.</summary>
    public static bool HomeShowing => Current is { } home && home.isShowing();
}
