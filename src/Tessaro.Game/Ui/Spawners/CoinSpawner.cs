using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Audio;

namespace Tessaro.Ui;

/// <summary>
/// The coin flight: a fixed number of coins pop up, fall a little and fly one after another to the coin counter,
/// which counts up as each lands, so the counter ends exactly on the amount however few coins fly.
/// </summary>
public sealed class CoinSpawner : SpawnerBase
{
    public const string SpawnSound = "CoinSpawn";
    public const string CollectSound = "CoinCollect";
    public const int ToastSize = 100;
    const float CoinFadeSeconds = 0.2f;

    public SceneObject? collectParticle;

    /// <summary>The spin clip; its name is the state played on each coin's animator.</summary>
    public Clip? coinAnimation;

    /// <summary>How many coins fly, whatever the amount; must be above 0.</summary>
    public int particleCoinNum = 10;

    public float timeToFall = 1f;
    public float delayAfterFall = 0.5f;
    public Ease fallType = Ease.InBack;
    public float fallDistance = 1f;
    public float minOffset = 0.05f;
    public float maxOffset = 0.2f;

    /// <summary>The coin counter being fed.</summary>
    public ICoinCounter? coinInfo;

    /// <summary>Raised with what each landing coin adds.</summary>
    public readonly Event<int> OnCoinAnimationFinished = new();

    /// <summary>Feeds <paramref name="counter"/> and flies to its coin target.</summary>
    public void SpawnCoin(
        int coinNum,
        ICoinCounter? counter,
        SceneObject? spawnCoin,
        bool fallDown,
        Action? onAnimationFinishCallback
    )
    {
        EnableBlockRaycast(true);
        coinInfo = counter;
        SetTarget(counter?.CoinSpawnTarget ?? targetPosition);
        Fly(coinNum, spawnCoin, fallDown, onAnimationFinishCallback);
    }

    /// <summary>Feeds the home's coin counter and flies to its coin target.</summary>
    public void SpawnCoin(
        int coinNum,
        Home.CoinInfo coinInfo,
        SceneObject? spawnCoin,
        bool fallDown,
        Action? onAnimationFinishCallback
    ) => SpawnCoin(coinNum, new Home.CoinInfoCounter(coinInfo), spawnCoin, fallDown, onAnimationFinishCallback);

    /// <summary>
    /// Feeds the home's coin counter and flies to it, or, with no home open, feeds no counter: a pooled spawner must
    /// not go on feeding the counter of its last flight, which may be gone.
    /// </summary>
    public void SpawnCoinToHome(int coinNum, SceneObject? spawnCoin, Action? onAnimationFinishCallback) =>
        SpawnCoin(
            coinNum,
            Home.HomeManager.Instance?.coinInfo is { } home ? new Home.CoinInfoCounter(home) : null,
            spawnCoin,
            false,
            onAnimationFinishCallback
        );

    /// <summary>
    /// Flies coins from where <paramref name="from"/> stands once laid out to the home's coin counter; the object is
    /// only the start, the coins are the spawner's own.
    /// </summary>
    public void SpawnCoinToHomeFrom(SceneObject from, int coinNum, Action? onAnimationFinishCallback)
    {
        SetPosition(UiPlacement.LaidPosition(from));
        SpawnCoinToHome(coinNum, null, onAnimationFinishCallback);
    }

    // Flies the coins as particleCoinNum coins to the current target, feeding the counter set for this flight.
    void Fly(int coinNum, SceneObject? spawnCoin, bool fallDown, Action? onAnimationFinishCallback)
    {
        EnableBlockRaycast(true);
        var flight = new Flight(coinNum, Math.Max(1, particleCoinNum), onAnimationFinishCallback);
        TextPopup.Show("+" + NumberText.Grouped(coinNum), Owner, ToastSize);
        // A flight without the fall skips only its own wait; the next falling flight waits as set.
        var wait = fallDown ? delayAfterFall : 0f;
        StartRoutine(SpawnCoins(flight, spawnCoin ?? spawnObj, fallDown, wait));
    }

    /// <summary>Plays a particle under the target's parent as its last child and removes it after its duration.</summary>
    public void PlayParticles(SceneObject? particles)
    {
        if (particles is null || targetPosition?.Parent is not { } parent)
            return;
        var copy = Instantiation.Clone(particles, parent);
        copy.SetAsLastSibling();
        copy.SetActive(true);
        UiPlacement.SetPosition(copy, targetPosition.Position);
        PlayParticle(copy, appearParticleScale);
    }

    IEnumerator<object?> SpawnCoins(Flight flight, SceneObject? template, bool fallDown, float wait)
    {
        var random = World.Random.Cosmetic;
        for (var i = 0; i < flight.coins; i++)
        {
            if (template is not null)
                LaunchCoin(flight, template, fallDown, wait);
            else
                Land(flight, null);
            var gap = minOffset + (float)random.NextDouble() * (maxOffset - minOffset);
            yield return Wait.ForSeconds(gap);
        }
    }

    void LaunchCoin(Flight flight, SceneObject template, bool fallDown, float wait)
    {
        AudioAssistant.PlaySound(SpawnSound);
        var coin = Instantiation.Clone(template, Owner);
        coin.SetActive(true);
        if (Owner.GetComponent<UiRect>() is { } area)
            UiPlacement.SetLocalPosition(coin, new System.Numerics.Vector3(GetRandomPosition(area), 0));
        Spin(coin);
        var group = UiPlacement.GroupOf(coin, out _);
        group.Alpha = 0f;
        UiPlacement.Fade(group, 1f, CoinFadeSeconds);
        if (fallDown)
            UiPlacement.TweenY(coin, Owner.Position.Y - fallDistance, timeToFall).SetEase(fallType);
        Tween.Delay(coin, wait, () => FlyCoin(flight, coin, group));
    }

    void Spin(SceneObject coin)
    {
        if (coinAnimation is null || coin.GetComponentInChildren<ClipPlayer>() is not { } player)
            return;
        // Each coin starts at its own point of the spin so they do not turn in step.
        player.PlayAt(coinAnimation.Name, (float)World.Random.Cosmetic.NextDouble());
    }

    void FlyCoin(Flight flight, SceneObject coin, CanvasGroup group)
    {
        coin.KillTweens();
        group.Alpha = 1f;
        FlyTo(coin, targetPosition, false, moveTime, moveType, () => Land(flight, coin));
    }

    void Land(Flight flight, SceneObject? coin)
    {
        coin?.Destroy();
        flight.landed++;
        AudioAssistant.PlaySound(CollectSound);
        if (flight.landed < flight.coins)
        {
            SafeInvokeUtil.SafeInvoke(OnCoinAnimationFinished, flight.each);
            coinInfo?.IncreaseCoinNum(flight.each);
            return;
        }
        var last = flight.total - flight.each * (flight.coins - 1);
        coinInfo?.IncreaseCoinNum(last);
        coinInfo?.OnAnimationFinished();
        SafeInvokeUtil.SafeInvoke(flight.onFinished);
        SafeInvokeUtil.SafeInvoke(OnCoinAnimationFinished, last);
        RestoreOriginalPosition();
        OnFinishSpawn();
    }

    /// <summary>One call's coins, counted apart from any other flight running at the same time.</summary>
    sealed class Flight(int total, int coins, Action? onFinished)
    {
        public readonly int total = total;
        public readonly int coins = coins;
        public readonly int each = total / coins;
        public readonly Action? onFinished = onFinished;
        public int landed;
    }
}
