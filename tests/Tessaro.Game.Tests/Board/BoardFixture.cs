/*
 * Builds a repeatable world with a session and a grid of slots from rows of text, for tests that
 * need a board without a full level. The constructor sets the current session and adds a
 * RoutineManager before it makes slots, and initialises them together at the end. Tests then reach
 * slots through the indexer and advance time only with Step. Disposing the fixture disposes its
 * world.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

/// <summary>A fresh world holding a small board of bare slots laid out from a text picture ('#' a slot, '.' a hole).</summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(params string[] rowsTopFirst)
        : this(1, rowsTopFirst) { }

    /// <summary>The same board in a world whose random sources start from the given seed.</summary>
    public BoardFixture(int seed, params string[] rowsTopFirst)
    {
        World = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        var height = rowsTopFirst.Length;
        var width = rowsTopFirst.Max(r => r.Length);
        Session = new SessionInfo();
        Session.design.width = width;
        Session.design.height = height;
        Session.activeArea = new area(int2.Zero, int2.Get(width, height));
        SessionInfo.current = Session;
        new SceneObject("RoutineManager").AddComponent<RoutineManager>();
        Slot.all.Clear();
        for (var y = 0; y < height; y++)
        {
            // Rows are written top first but y grows upwards, so with three rows y = 0 reads the
            // last string, index 2. A row shorter than the widest leaves holes at its right end.
            var row = rowsTopFirst[height - 1 - y];
            for (var x = 0; x < row.Length; x++)
            {
                if (row[x] == '#')
                    AddSlot(x, y);
            }
        }
        // Runs only once the whole grid is in Slot.all, so that no slot is initialised before its
        // neighbours exist.
        Slot.InitializeAll();
    }

    public World World { get; }

    public SessionInfo Session { get; }

    /// <summary>
    /// The ! only silences the compiler and checks nothing; ask for cells drawn as '#'.
    /// </summary>
    public Slot this[int x, int y] => Slot.all[x, y]!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    public void Dispose() => World.Dispose();

    private static void AddSlot(int x, int y)
    {
        var root = new SceneObject($"Slot_{x}x{y}");
        var slot = root.AddComponent(
            new Slot { impulsTf = new SceneObject("Impuls", root), staticTf = new SceneObject("Static", root) }
        );
        slot.Init();
        slot.position = int2.Get(x, y);
        slot.x = x;
        slot.y = y;
        // Needs slot.position from above, and SetupLocalPos then copies the result as the slot's
        // resting place.
        root.LocalPosition = Slot.GetSlotPos(slot.position);
        slot.SetupLocalPos = root.LocalPosition;
        Slot.all.Add(slot.position, slot);
    }
}
