using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Ui;

/// <summary>
/// The shared base of reward flights: shows, hides and flies objects along a curve to a target, plays an appear
/// burst, fades a backdrop, blocks input while it runs and puts itself back (in its pool or its place) when done.
/// </summary>
public abstract partial class SpawnerBase : KeyedAssetContent
{
    /// <summary>What is spawned.</summary>
    public SceneObject? spawnObj;

    /// <summary>The backdrop behind a spawn.</summary>
    public Image? transparentImage;

    public SceneObject? appearParticle;
    public float appearParticleScale = 60f;

    /// <summary>The ease of the appear scaling; a small overshoot without one.</summary>
    public Curve? appearCurve;

    public float appearDuration = 0.2f;
    public float appearDelay = 0.2f;

    /// <summary>Where flights end.</summary>
    public SceneObject? targetPosition;

    public Ease moveType = Ease.InQuart;
    public float moveTime = 1f;

    /// <summary>The finish actions of the running spawn.</summary>
    public Action? OnSpawnFinished;

    /// <summary>Whether the backdrop is faded at all.</summary>
    public bool ShowTransparent = true;

    /// <summary>Taken from the spawner manager's pool, and given back to it when done.</summary>
    public bool isInstance;

    /// <summary>The object made by <see cref="Spawn"/>.</summary>
    public SceneObject? spawnedObj;

    /// <summary>Where the spawner stood when it was made.</summary>
    public Vector3 originalPosition;

    bool placed;

    protected override void OnEnable()
    {
        if (placed)
            return;
        placed = true;
        originalPosition = Owner.Position;
    }

    public void SetPosition(Vector3 position) => UiPlacement.SetPosition(Owner, position);

    public void SetTarget(SceneObject? target) => targetPosition = target;

    public void SetPositionAndTarget(Vector3 position, SceneObject? target)
    {
        SetPosition(position);
        SetTarget(target);
    }

    public void RestoreOriginalPosition() => SetPosition(originalPosition);

    /// <summary>Adds a finish action once: the same action given twice still runs once.</summary>
    public void RegisterSpawnFinish(Action action)
    {
        OnSpawnFinished -= action;
        OnSpawnFinished += action;
    }

    public void EnableBlockRaycast(bool value) => SpawnerManager.Instance?.EnableBlockRaycast(value);

    /// <summary>Replaces the previous spawned object by a fresh copy of <see cref="spawnObj"/>.</summary>
    public virtual void Spawn(Action? onSpawnFinished)
    {
        if (spawnedObj.IsAlive())
            spawnedObj!.Destroy();
        if (spawnObj is null)
            return;
        spawnedObj = Instantiation.Clone(spawnObj, Owner);
        spawnedObj.SetActive(true);
        if (onSpawnFinished is not null)
            OnSpawnFinished = onSpawnFinished;
    }

    /// <summary>Ends a spawn: back to the pool or to its place, input free, finish actions run and cleared.</summary>
    public virtual void OnFinishSpawn()
    {
        if (isInstance)
            ReturnToPool();
        else
            ReturnToPlace();
        EnableBlockRaycast(false);
        var finished = OnSpawnFinished;
        OnSpawnFinished = null;
        SafeInvokeUtil.SafeInvoke(finished);
    }

    void ReturnToPool()
    {
        SpawnerManager.Instance?.RemoveRunningSpawner(this);
        Owner.KillTweens();
        ObjectPool.Release(Owner);
    }

    void ReturnToPlace()
    {
        if (SpawnerManager.Instance is { } manager)
            Owner.SetParent(manager.Owner, keepWorld: false);
        RestoreOriginalPosition();
    }

    /// <summary>
    /// A random point inside the ellipse whose radii are half the rectangle's width and height, as an offset from
    /// its pivot; uniform over the ellipse's area.
    /// </summary>
    public Vector2 GetRandomPosition(UiRect area)
    {
        var random = World.Random.Cosmetic;
        var angle = (float)random.NextDouble() * MathF.Tau;
        var distance = MathF.Sqrt((float)random.NextDouble());
        return new Vector2(MathF.Cos(angle) * distance * area.Width / 2, MathF.Sin(angle) * distance * area.Height / 2);
    }

    /// <summary>The forward or reversed curve of a flight; see <see cref="FlightPath.GetBezierCurve"/>.</summary>
    public static Vector3[] GetBezierCurve(Vector2 fromPos, Vector2 toPos, bool reverseCurve) =>
        FlightPath.GetBezierCurve(fromPos, toPos, reverseCurve);
}
