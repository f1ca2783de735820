using Tessaro.Content.Boot;
using Tessaro.Content.Cars;
using Tessaro.Content.Villa;
using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The start's car bodies lofted ahead on a worker, in a world of its own that shares the game's shells.</summary>
public sealed class StartShellsAheadTests
{
    // The models of the first home whose bodies the worker lofts: the villa's showroom, the first car, the welcome car.
    private static List<string> Models() =>
        [.. new[] { CarGroup.Build(), HatchbackModel.Build(), WelcomeCarModel.Build() }.SelectMany(Meshes)];

    // Every mesh under a model, by where it hangs and what it holds.
    private static IEnumerable<string> Meshes(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
            .Where(static r => r.Mesh is not null)
            .Select(static r => $"{Path(r.Owner)} {Describe(r.Mesh!)}");

    private static string Path(SceneObject obj) => obj.Parent is { } parent ? $"{Path(parent)}/{obj.Name}" : obj.Name;

    private static string Describe(Mesh3D mesh)
    {
        var hash = new HashCode();
        foreach (var p in mesh.Positions)
            hash.Add(p);
        foreach (var n in mesh.Normals)
            hash.Add(n);
        foreach (var uv in mesh.Uvs)
            hash.Add(uv);
        foreach (var c in mesh.Colors)
            hash.Add(c);
        foreach (var indices in mesh.SubMeshes)
        foreach (var i in indices)
            hash.Add(i);
        return $"{mesh.Positions.Count} {mesh.SubMeshes.Count} {hash.ToHashCode()}";
    }

    [Fact]
    public void TheShellsLoftedAheadServeTheGamesModelsUnchanged()
    {
        List<string> alone;
        using (new World(new WorldOptions { Repeatable = true }))
            alone = Models();

        using var game = new World(new WorldOptions());
        LoftedShell.StartSharing();
        var worker = StartShellsAhead.Start(game);
        // Waited for on this thread: the game's world is this thread's.
        Assert.True(SpinWait.SpinUntil(() => worker.IsCompleted, TimeSpan.FromMinutes(1)), "the worker never ended");

        Assert.Empty(game.Errors.Recent);
        var lent = LoftedShell.Meshes!.Count;
        Assert.True(lent > 0, "the worker lofted no shell for the game");
        Assert.Equal(alone, Models());
        // Every shell the game's models asked for was there already.
        Assert.Equal(lent, LoftedShell.Meshes.Count);
    }
}
