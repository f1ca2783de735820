using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Assets;

namespace Tessaro.Home;

/// <summary>
/// Owns the reward flights for the whole run: the table of spawner templates, pooled instances handed out by class,
/// the list of running flights (so others can wait for them) and the full-screen blocker used during flights.
/// </summary>
public sealed class SpawnerManager : Singleton<SpawnerManager>
{
    public const string MissingCamera = "Lỗi không tìm thấy UI_Cam, Cần kiểm tra lại";

    public List<SpawnerReference> assetReference = [];

    public Canvas? canvas;

    /// <summary>The input blocker: active while a flight blocks input.</summary>
    public SceneObject? blockRaycastObj;

    public List<SpawnerBase> runningSpawners = [];

    public bool IsSpawning => runningSpawners.Count > 0;

    public List<SpawnerBase> RunningSpawners => runningSpawners;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        Owner.KeepAcrossScenes();
        blockRaycastObj?.SetActive(false);
    }

    // Every scene that loads ends the flights of the one before, whichever way it was loaded.
    protected override void OnStart()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public override void UnregisterInstance()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        base.UnregisterInstance();
    }

    void OnSceneLoaded(Engine.Scenes.Scene scene) => OnSceneChangeCallback(scene.Name);

    /// <summary>The template's spawner of class <typeparamref name="T"/>, or null when the table has no row for it.</summary>
    public T? GetSpawner<T>()
        where T : SpawnerBase
    {
        var name = typeof(T).Name;
        var entry = assetReference.FirstOrDefault(row => row.id.ToString() == name);
        if (entry is null)
            return null;
        var template =
            KeyedAssetUtil.LoadAsset(new KeyedAssetReference(entry.reference)) ?? PopupAssets.Load(entry.reference);
        return template?.GetComponent<T>();
    }

    /// <summary>A pooled instance under the manager, counted as running until it finishes.</summary>
    public T? GetSpawnerInstance<T>()
        where T : SpawnerBase
    {
        if (GetSpawner<T>() is not { } template)
            return null;
        var instance = ObjectPool.For(template.Owner).Spawn(Owner).GetComponent<T>()!;
        runningSpawners.Add(instance);
        instance.isInstance = true;
        return instance;
    }

    public void EnableBlockRaycast(bool enable) => blockRaycastObj?.SetActive(enable);

    public void RemoveRunningSpawner(SpawnerBase spawner) => runningSpawners.Remove(spawner);

    /// <summary>Gives every running instance back to the pool at once.</summary>
    public void RemoveAllSpaweners()
    {
        foreach (var spawner in runningSpawners.ToList())
        {
            if (spawner.IsAlive())
            {
                Engine.Tweens.Tween.KillOwner(spawner.Owner);
                ObjectPool.Release(spawner.Owner);
            }
            runningSpawners.Remove(spawner);
        }
    }

    /// <summary>Ends the event-item flights at once; other flights go on.</summary>
    public void SkipClaimSpawner()
    {
        foreach (var spawner in runningSpawners.ToList())
            if (spawner is EventItemSpawner items)
                items.SkipSpawn();
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>After every scene change: no flight survives it and input is free.</summary>
    public void OnSceneChangeCallback(string sceneName)
    {
        SceneCameras.Follow(canvas, sceneName);
        RemoveAllSpaweners();
        blockRaycastObj?.SetActive(false);
    }
}
