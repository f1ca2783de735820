using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Gallery;

public static partial class UiGallery
{
    public const string FlightsName = "ui-flights";
    public const string ChestName = "ui-chest";
    static readonly Vector2 ClaimStrip = new(880, 160);

    /// <summary>Coins and stars flying to counters along the top, and claim cards popping over a prize row.</summary>
    static void BuildFlights(Scene scene)
    {
        var root = Screen("Rewards");
        var (coins, lives, stars) = TopCounters(root);
        var coinStart = Kit.Kit.Node(root, "CoinStart", new Vector2(10, 10));
        coinStart.AnchoredPosition = new Vector2(0, 80);
        var starStart = Kit.Kit.Node(root, "StarStart", new Vector2(10, 10));
        starStart.AnchoredPosition = new Vector2(-260, -260);
        root.AddComponent(
            new FlightsDemo
            {
                coins = coins,
                lives = lives,
                stars = stars,
                coinStart = coinStart.Owner,
                starStart = starStart.Owner,
            }
        );
        // A wide, low strip: the cards pop at random points of it, and in a squarer area they piled onto each other.
        var claims = Prizes.ClaimCardTemplate.Spawner(root, ClaimStrip);
        claims.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), ClaimStrip, new Vector2(0, 420));
        root.GetComponent<FlightsDemo>()!.claims = claims;
    }

    /// <summary>A chest presentation over the screen, opened.</summary>
    static void BuildChest(Scene scene)
    {
        var root = Screen("Chest");
        TopCounters(root);
        root.AddComponent(new ChestDemo());
    }

    static (Counter Coins, Counter Lives, Counter Stars) TopCounters(SceneObject root)
    {
        var bar = Kit.Kit.Node(root, "Counters", new Vector2(1040, 120));
        bar.Place(new Vector2(0.5f, 1), new Vector2(1040, 120), new Vector2(0, -220));
        bar.Owner.AddComponent(new HorizontalLayout { Spacing = 40, ChildAlignment = Alignment.Center });
        var coins = Kit.Kit.Counter(bar.Owner, KitSprites.Coin, 3000, 320, plus: true);
        var lives = Kit.Kit.Counter(bar.Owner, KitSprites.Life, 4, 260);
        var stars = Kit.Kit.Counter(bar.Owner, KitSprites.Star, 12, 260);
        foreach (var counter in new[] { coins, lives, stars })
            counter.Owner.AddComponent(
                new LayoutElement
                {
                    PreferredWidth = counter.Owner.GetComponent<UiRect>()!.SizeDelta.X,
                    PreferredHeight = 120,
                }
            );
        return (coins, lives, stars);
    }
}

/// <summary>Starts the sample flights when the screen opens, and again on every tap for looking at them live.</summary>
public sealed class FlightsDemo : Component, IPointerClickHandler
{
    public Counter? coins;
    public Counter? lives;
    public Counter? stars;
    public ClaimPrizeSpawner? claims;

    /// <summary>Where the flights start: world positions are the view's, so they are read off placed nodes.</summary>
    public SceneObject? coinStart;
    public SceneObject? starStart;

    // The first layout comes after the start hooks, so the placed points are read a frame later.
    protected override void OnStart() => StartRoutine(PlayNextFrame());

    IEnumerator<object?> PlayNextFrame()
    {
        yield return null;
        Play();
    }

    public void OnPointerClick(UiPointer pointer) => Play();

    void Play()
    {
        if (SpawnerManager.Instance is not { } manager || coins is null)
            return;
        var counter = new CounterFeed(coins);
        if (manager.GetSpawnerInstance<CoinSpawner>() is { } flight)
        {
            flight.SetPosition(coinStart?.Position ?? Vector3.Zero);
            flight.SpawnCoin(250, counter, null, fallDown: true, null);
        }
        if (manager.GetSpawnerInstance<StarSpawner>() is { } starFlight && stars is not null)
        {
            starFlight.SetPositionAndTarget(starStart?.Position ?? Vector3.Zero, stars.Icon.Owner);
            starFlight.SpawnStar(null, reverseMove: false);
        }
        claims?.SpawnClaimPrize(
            [new(PrizeID.DrillBooster, 2), new(PrizeID._30MinuteLive, 1), new(PrizeID.Coin, 100)],
            null
        );
    }
}

/// <summary>Opens a chest of four prizes at once, quickly, so a screenshot catches the prizes leaving it.</summary>
public sealed class ChestDemo : Component
{
    protected override void OnStart()
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } spawner)
            return;
        spawner.spawnChestItemDelay = 0f;
        spawner.chestItemMoveTime = 0.25f;
        spawner.chestItemOffset = 0.02f;
        spawner.SpawnChestPrize(
            [
                new(PrizeID.Coin, 500),
                new(PrizeID.HammerBooster, 2),
                new(PrizeID._1HourLive, 1),
                new(PrizeID.DiscoStartBooster, 1),
            ],
            ChestType.Golden
        );
        spawner.OnContinueClick();
    }
}

/// <summary>Lets a kit counter take coin flights: it counts up as coins land.</summary>
public sealed class CounterFeed(Counter counter) : ICoinCounter
{
    public SceneObject? CoinSpawnTarget => counter.Icon.Owner;

    public void IncreaseCoinNum(int amount) => counter.Add(amount);

    public void OnAnimationFinished() { }
}
