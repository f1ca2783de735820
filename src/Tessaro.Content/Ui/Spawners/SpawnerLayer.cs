using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Spawners;

/// <summary>Builds the spawner manager: its canvas above the popups, the input blocker and the table of templates.</summary>
public static class SpawnerLayer
{
    /// <summary>Rewards fly over the popups that give them.</summary>
    public const int SortOrder = Tessaro.Content.Popups.Framework.PopupLayer.AboveStack;

    /// <summary>The template keys, one per spawner kind.</summary>
    public static readonly IReadOnlyList<SpawnerReference> Table =
    [
        new(SpawnerID.CoinSpawner, "Spawner/" + nameof(SpawnerID.CoinSpawner)),
        new(SpawnerID.EventItemSpawner, "Spawner/" + nameof(SpawnerID.EventItemSpawner)),
        new(SpawnerID.BookSpawner, "Spawner/" + nameof(SpawnerID.BookSpawner)),
        new(SpawnerID.PrizeSpawner, "Spawner/" + nameof(SpawnerID.PrizeSpawner)),
        new(SpawnerID.StarSpawner, "Spawner/" + nameof(SpawnerID.StarSpawner)),
    ];

    /// <summary>Registers the templates and makes the manager in the active scene, kept across scenes.</summary>
    public static SpawnerManager Create()
    {
        Register();
        var root = new SceneObject("SpawnerManager");
        var canvas = Kit.Kit.Screen(root, SortOrder);
        var blocker = Kit.Kit.Fill(root, "BlockRaycast", Color.Clear);
        return root.AddComponent(
            new SpawnerManager
            {
                canvas = canvas,
                blockRaycastObj = blocker.Owner,
                assetReference = [.. Table],
            }
        );
    }

    /// <summary>Registers every spawner template under its key.</summary>
    public static void Register()
    {
        Add(SpawnerID.CoinSpawner, CoinSpawnerTemplate.Build);
        Add(SpawnerID.PrizeSpawner, PrizeSpawnerTemplate.Build);
        Add(SpawnerID.StarSpawner, SmallSpawnerTemplates.Star);
        Add(SpawnerID.BookSpawner, SmallSpawnerTemplates.Book);
        Add(SpawnerID.EventItemSpawner, SmallSpawnerTemplates.EventItems);
    }

    static void Add<T>(SpawnerID id, Func<SceneObject, T> build)
        where T : Component
    {
        var key = Table.First(row => row.id == id).reference;
        var template = new Template<T>(id.ToString(), build);
        PopupAssets.Register(key, () => template.Root);
    }

    /// <summary>A full-size anchored root for a spawner template.</summary>
    internal static UiRect Fill(SceneObject root)
    {
        var rect = root.AddComponent(new UiRect());
        rect.Stretch();
        return rect;
    }
}
