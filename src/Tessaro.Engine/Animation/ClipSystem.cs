namespace Tessaro.Engine.Animation;

/// <summary>Advances every live clip player once a frame in the after-update phase, after the tweens.</summary>
public sealed class ClipSystem : IFrameSystem
{
    /// <summary>Clips run after tweens within the after-update phase.</summary>
    public const int RunOrder = 200;

    private static readonly WorldLocal<ClipSystem> installed = new(() => Install(World.Current));

    private readonly List<ClipPlayer?> players = [];
    private bool hasHoles;

    public ClipSystem(World world) => World = world;

    public World World { get; }

    public int Order => RunOrder;

    /// <summary>The clip system of the current world, added on first use.</summary>
    public static ClipSystem Current => installed.Value;

    /// <summary>Adds a clip system to <paramref name="world"/> unless it has one, and returns it.</summary>
    public static ClipSystem Install(World world)
    {
        var existing = world.GetSystem<ClipSystem>();
        if (existing is not null)
            return existing;
        var system = new ClipSystem(world);
        world.AddSystem(system);
        return system;
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate)
            return;
        var scaled = World.Clock.DeltaTime;
        var unscaled = World.Clock.UnscaledDeltaTime;
        // Players enabled by an event during this pass join at the end and move from the next frame.
        var count = players.Count;
        for (var i = 0; i < count; i++)
        {
            var player = players[i];
            if (player is null)
                continue;
            try
            {
                player.Advance(scaled, unscaled);
            }
            catch (Exception e)
            {
                World.Errors.Report($"{player.Owner.Name} clips", e);
            }
        }
        Compact();
    }

    internal void Register(ClipPlayer player)
    {
        if (!players.Contains(player))
            players.Add(player);
    }

    internal void Unregister(ClipPlayer player)
    {
        var index = players.IndexOf(player);
        if (index < 0)
            return;
        players[index] = null;
        hasHoles = true;
    }

    private void Compact()
    {
        if (!hasHoles)
            return;
        players.RemoveAll(static p => p is null);
        hasHoles = false;
    }
}
