/*
 * Runs a coin's flight as two tweened stages: Launch throws it away from the screen's middle line,
 * and a delay then calls FlyToCounter, which takes it to targetPosition. Both stages write the
 * same position and scale, so each kills running tweens before it starts its own. Despawning kills
 * them too, and FlyToCounter checks isStarted before it moves the coin.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Tweens;

namespace Tessaro.BoardView;

/// <summary>Coins thrown out from the board, then tweened to their counter; the template sets <c>useTween</c>.</summary>
public class CoinCollectionEffect : CollectionEffect
{
    public const string SpawnSound = "CoinSpawn";
    public const string CollectSound = "CoinCollect";

    public string coinAnimation = "";
    public float randomXPos = 0.5f;
    public float fallDistance = 0.5f;
    public float timeToFall = 1;
    public Ease fallType = Ease.OutQuart;
    public float delayAfterFall = 0.5f;
    public Ease moveType = Ease.InOutCubic;
    public float moveTime = 1;
    public float scaleFactor = 1.03f;

    public override void Launch()
    {
        base.Launch();
        sound?.Play(SpawnSound);
        // Maps a draw from 0 up to 1 onto -randomXPos up to randomXPos: 0.75 with a range of 0.5
        // gives 0.25.
        var x = randomXPos * (2 * (float)World.Random.Cosmetic.NextDouble() - 1);
        var upper = IsInUpperHalf();
        PlayCoinClip();
        var drop = new Vector3(x, fallDistance, Owner.Position.Z);
        Owner.KillTweens();
        Owner.TweenPosition(Owner.Position + (upper ? drop : -drop), timeToFall).SetEase(fallType);
        Owner.TweenScale(scaleFactor, timeToFall);
        // The delay counts from the start of the throw: by default the flight takes over at 0.5 s
        // of a 1 s throw.
        Tween.Delay(Owner, delayAfterFall, FlyToCounter);
    }

    public override Vector3 GetNewPosition(Vector3 target) => target;

    public override void OnReachedTarget() => sound?.Play(CollectSound);

    public override void OnDespawn()
    {
        Owner.KillTweens();
        base.OnDespawn();
    }

    private bool IsInUpperHalf()
    {
        // Without a camera the answer is false, so the coin is thrown downwards.
        if (GameCamera.camera is not { } camera)
        {
            QvLogger.LogError("Không tìm thấy Camera để xác định vị trí của coin");
            return false;
        }
        return camera.WorldToScreenPoint(Owner.Position).Y >= Screen.Height / 2;
    }

    private void PlayCoinClip()
    {
        var player = Owner.GetComponentInChildren<ClipPlayer>();
        var clip = player?.Clips.Find(c => c.Name == coinAnimation);
        if (player is null || clip is null)
            return;
        player.PlayAt(coinAnimation, clip.Length > 0 ? (float)World.Random.Cosmetic.NextDouble() : 0, 0);
    }

    private void FlyToCounter()
    {
        if (!isStarted)
            return;
        Owner.KillTweens();
        Owner.TweenScale(1f, moveTime);
        Owner.TweenPosition(targetPosition, moveTime).SetEase(moveType).OnComplete(LandOnTarget);
    }

    /// <summary>
    /// Reads targetPosition again at landing, so a target that changed during the flight is still
    /// met.
    /// </summary>
    private void LandOnTarget() => Owner.Position = targetPosition;
}
