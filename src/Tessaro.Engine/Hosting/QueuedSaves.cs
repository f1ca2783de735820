namespace Tessaro.Engine.Hosting;

/// <summary>
/// The hook through which the game's save queue lets the host write every pending save when the program closes.
/// The game registers a writer with <c>World.Services.Get&lt;QueuedSaves&gt;().Add(...)</c>; the host calls
/// <see cref="WriteAll"/> after <see cref="World.Quit"/>, so writes queued by quit listeners are included.
/// </summary>
public sealed class QueuedSaves
{
    private readonly List<(string Name, Action Write)> writers = [];

    /// <summary>The names of the registered writers, in order.</summary>
    public IEnumerable<string> Names => writers.Select(w => w.Name);

    /// <summary>Registers a writer that flushes one queue of saves.</summary>
    public void Add(string name, Action write) => writers.Add((name, write));

    /// <summary>Runs every writer in order; a failing one is reported and the rest still write.</summary>
    public void WriteAll(World world)
    {
        using var scope = world.Enter();
        foreach (var (name, write) in writers)
        {
            try
            {
                write();
            }
            catch (Exception e)
            {
                world.Errors.Report($"QueuedSaves {name}", e);
            }
        }
    }
}
