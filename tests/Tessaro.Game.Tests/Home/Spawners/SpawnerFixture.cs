/*
 * Builds a stage for testing reward flights: a world, the spawner layer, a screen and one object
 * for rewards to fly to. The coin and life recorders both give that object as their target and log
 * the calls they receive, so a test can assert on what a spawner reported. A test starts a flight
 * through Manager, moves time on with Seconds and then reads the recorders. Disposing the fixture
 * disposes the world.
 */
using System.Numerics;
using Tessaro.Content.Ui.Spawners;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home.Spawners;

/// <summary>The spawner layer with its real templates, a screen with counters to fly to, and recorded counters.</summary>
public sealed class SpawnerFixture : IDisposable
{
    /// <summary>
    /// The Game initialiser runs before this body, so the world already exists when the layer and
    /// screen are made. Target must be created before the recorders, which capture it.
    /// </summary>
    public SpawnerFixture()
    {
        Manager = SpawnerLayer.Create();
        Screen = new SceneObject("Screen");
        Content.Kit.Kit.Screen(Screen);
        Target = Content.Kit.Kit.Node(Screen, "Target", new Vector2(80, 80)).Owner;
        Target.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-400, 850);
        Coins = new RecordingCoins(Target);
        Lives = new RecordingLives(Target);
    }

    public FoundationWorld Game { get; } = new();

    public SpawnerManager Manager { get; }

    public SceneObject Screen { get; }

    public SceneObject Target { get; }

    public RecordingCoins Coins { get; }

    public RecordingLives Lives { get; }

    public bool Blocking => Manager.blockRaycastObj!.ActiveSelf;

    /// <summary>Puts a home screen in place that shows and offers the recorded counters.</summary>
    public void ShowHome() =>
        HomeRewardTargets.Current = new HomeRewardTargets
        {
            isShowing = static () => true,
            coins = Coins,
            lives = Lives,
            boosterTarget = Target,
        };

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    public void Dispose() => Game.Dispose();
}

public sealed class RecordingCoins(SceneObject target) : ICoinCounter
{
    /// <summary>
    /// Keeps each amount separately, so a test can check both the number of calls and their sum.
    /// </summary>
    public List<int> Added { get; } = [];

    public int Finished { get; private set; }

    public SceneObject? CoinSpawnTarget => target;

    public void IncreaseCoinNum(int amount) => Added.Add(amount);

    public void OnAnimationFinished() => Finished++;
}

public sealed class RecordingLives(SceneObject target) : ILifeCounter
{
    public int Filled { get; private set; }

    public SceneObject? LifeTarget => target;

    public bool StopUpdate { get; set; }

    public void SetFullLife() => Filled++;
}
