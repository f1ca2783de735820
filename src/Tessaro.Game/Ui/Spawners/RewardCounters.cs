using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>A coin counter that coin flights feed: it shows the coins as they land, then follows the wallet again.</summary>
public interface ICoinCounter
{
    /// <summary>Where coins fly to.</summary>
    SceneObject? CoinSpawnTarget { get; }

    /// <summary>Adds to the number shown, not to the wallet.</summary>
    void IncreaseCoinNum(int amount);

    /// <summary>The flight is over: the counter may show the wallet again.</summary>
    void OnAnimationFinished();

    /// <summary>
    /// A prize presentation is about to fly coins in, <paramref name="granted"/> of them already in the wallet and
    /// <paramref name="pending"/> paid when it ends: the counter freezes on the number before them and counts up as
    /// they land, until the presentation lets it go. A counter that only adds what lands needs nothing here.
    /// </summary>
    void Hold(object by, int granted, int pending) { }

    /// <summary>The presentation that held the counter has ended: the counter shows the wallet again.</summary>
    void Release(object by) => OnAnimationFinished();
}

/// <summary>A life counter that a lives prize lands on.</summary>
public interface ILifeCounter
{
    SceneObject? LifeTarget { get; }

    /// <summary>True while a flight is on its way, so the counter keeps its number still.</summary>
    bool StopUpdate { get; set; }

    /// <summary>Shows full lives and redraws.</summary>
    void SetFullLife();
}

/// <summary>A star counter that stars leave from and land on.</summary>
public interface IStarCounter
{
    /// <summary>Takes one star off the number shown as a star leaves.</summary>
    void ReduceStar();

    /// <summary>Plays the landing of a star.</summary>
    void OnStarCollect();
}
