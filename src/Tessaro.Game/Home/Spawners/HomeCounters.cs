using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>The home's coin counter as a coin flight's target.</summary>
public sealed class CoinInfoCounter(CoinInfo info) : ICoinCounter
{
    public SceneObject? CoinSpawnTarget => info.coinSpawnTarget ?? info.Owner;

    public void IncreaseCoinNum(int amount) => info.IncreaseCoinNum(amount);

    public void Hold(object by, int granted, int pending) => info.Hold(by, granted, pending);

    public void Release(object by)
    {
        if (info.IsHeld)
            info.Release(by);
        else
            OnAnimationFinished();
    }

    /// <summary>
    /// The counter follows the wallet again and shows what it holds now; one held by a prize presentation waits for
    /// it, since the presentation may pay its coins only as it ends.
    /// </summary>
    public void OnAnimationFinished()
    {
        if (info.IsHeld)
            return;
        info.OnAnimationFinished();
        info.SetInfo(PlayerStatus.Instance.Coin);
    }
}

/// <summary>The home's life counter as a lives prize's target.</summary>
public sealed class LifeInfoCounter(LifeInfo info) : ILifeCounter
{
    public SceneObject? LifeTarget => info.liveSpawnTarget ?? info.Owner;

    public bool StopUpdate
    {
        get => info.StopUpdate;
        set
        {
            info.StopUpdate = value;
            if (!value)
                info.UpdateLife();
        }
    }

    public void SetFullLife() => info.SetFullLife();
}

/// <summary>The home's star counter as the start and end of star flights.</summary>
public sealed class StarInfoCounter(StarInfo info) : IStarCounter
{
    public void ReduceStar() => info.ReduceStar();

    public void OnStarCollect() => info.OnStarCollect();
}
