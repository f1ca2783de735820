using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>Flies stars: from the star counter to a design task when spent, and to the counter when won.</summary>
public sealed class StarSpawner : SpawnerBase
{
    public const string LeaveSound = "BoosterCreation";
    public const string LandSound = "SmallPrizeOnLand";
    const float FlightScale = 0.3f;

    public IStarCounter? starInfo;

    public void SetStarInfo(IStarCounter? counter) => starInfo = counter;

    public void SetStarInfo(StarInfo? counter) => starInfo = counter is null ? null : new StarInfoCounter(counter);

    public void MoveStar(SceneObject spawnedStar, StarInfo? counter, SceneObject? target, Action? onFinished) =>
        MoveStar(spawnedStar, counter is null ? null : new StarInfoCounter(counter), target, onFinished);

    /// <summary>One star from the template to the target; the spawner itself does not finish.</summary>
    public void SpawnStar(Action? onFinished, bool reverseMove)
    {
        if (spawnObj is null)
            return;
        var star = Instantiation.Clone(spawnObj, Owner);
        star.SetActive(true);
        PlayAppearAnimation(
            star,
            () =>
            {
                RotateAndScale(star, 1f);
                Curve(star, reverseMove)
                    .OnComplete(() =>
                    {
                        star.Destroy();
                        SafeInvokeUtil.SafeInvoke(onFinished);
                    });
            }
        );
    }

    /// <summary>Spends <paramref name="number"/> stars: copies leave the given star one by one and fly to the target.</summary>
    public void SpawnStar(
        SceneObject spawnStar,
        int number,
        float timeOffset,
        float scaleFactor,
        bool reverseMove,
        Action? onItemSpawnFinished,
        Action? onFinished
    )
    {
        OnSpawnFinished = onFinished;
        var count = new int[1];
        StartRoutine(SendStars(spawnStar, number, timeOffset, scaleFactor, reverseMove, onItemSpawnFinished, count));
    }

    IEnumerator<object?> SendStars(
        SceneObject spawnStar,
        int number,
        float timeOffset,
        float scaleFactor,
        bool reverseMove,
        Action? onItemSpawnFinished,
        int[] count
    )
    {
        for (var i = 0; i < number; i++)
        {
            EffectManager.Instance?.PlayClickEffect(spawnStar);
            var copy = Instantiation.Clone(spawnStar, Owner);
            UiPlacement.SetPosition(copy, spawnStar.Position);
            copy.SetActive(true);
            copy.GetComponentInChildren<ParticleSystem>()?.Play();
            starInfo?.ReduceStar();
            AudioAssistant.PlaySound(LeaveSound);
            RotateAndScale(copy, scaleFactor);
            Curve(copy, reverseMove)
                .OnComplete(() => StarArrived(copy, reverseMove, number, onItemSpawnFinished, count));
            yield return Wait.ForSeconds(timeOffset);
        }
    }

    void StarArrived(SceneObject copy, bool reverseMove, int number, Action? onItemSpawnFinished, int[] count)
    {
        if (reverseMove)
            AudioAssistant.PlaySound(LandSound);
        copy.Destroy();
        count[0]++;
        if (targetPosition is not null && targetPosition.Parent is { } parent)
            PlayAppearParticle(parent, targetPosition.Position, 0);
        SafeInvokeUtil.SafeInvoke(onItemSpawnFinished);
        if (count[0] >= number)
            OnFinishSpawn();
    }

    /// <summary>Flies a copy of the star from where it stands to the target, then removes it.</summary>
    public void MoveStarInstance(SceneObject spawnStar, bool reverseMove, Action? onFinished)
    {
        var copy = Instantiation.Clone(spawnStar, Owner);
        UiPlacement.SetPosition(copy, spawnStar.Position);
        copy.SetActive(true);
        Curve(copy, reverseMove)
            .OnComplete(() =>
            {
                copy.Destroy();
                SafeInvokeUtil.SafeInvoke(onFinished);
            });
    }

    /// <summary>Flies a won star to the counter; used by the level-complete popup.</summary>
    public void MoveStar(SceneObject spawnedStar, IStarCounter? counter, SceneObject? target, Action? onFinished)
    {
        OnSpawnFinished = onFinished;
        starInfo = counter;
        MoveStar(spawnedStar, target, null);
    }

    public void MoveStar(SceneObject spawnedStar, SceneObject? target, Action? onArrived)
    {
        RotateAndScale(spawnedStar, FlightScale);
        FlyTo(
            spawnedStar,
            target,
            false,
            moveTime,
            moveType,
            () =>
            {
                spawnedStar.SetActive(false);
                starInfo?.OnStarCollect();
                SafeInvokeUtil.SafeInvoke(onArrived);
                OnFinishSpawn();
            }
        );
    }

    /// <summary>One full turn while the star scales to <paramref name="scaleFactor"/>; its own clips are stopped.</summary>
    public void RotateAndScale(SceneObject obj, float scaleFactor)
    {
        if (obj.GetComponentInChildren<ClipPlayer>() is { } player)
            player.Enabled = false;
        obj.TweenAngle(obj.LocalAngle + 360f, moveTime).SetEase(Ease.InOutSine);
        obj.TweenScale(scaleFactor, moveTime).SetEase(Ease.InOutSine);
    }

    /// <summary>The appear burst on the object, then a call after the appear time (real time).</summary>
    public void PlayAppearAnimation(SceneObject obj, Action? onCompleted)
    {
        PlayAppearParticle(obj, 0, false);
        Tween.Delay(obj, appearDuration, () => SafeInvokeUtil.SafeInvoke(onCompleted));
    }

    Tween Curve(SceneObject obj, bool reverse) =>
        reverse ? MoveToPositionReverse(obj, null) : MoveToPosition(obj, null);
}
