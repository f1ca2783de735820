using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Spawners;

/// <summary>The coin flight: spinning coins that pop up in a small oval, drop a little and fly to the counter.</summary>
public static class CoinSpawnerTemplate
{
    public const string SpinClip = "CoinSpin";
    const float CoinSize = 110f;
    const float SpinSeconds = 0.7f;

    public static CoinSpawner Build(SceneObject root)
    {
        root.AddComponent(new UiRect { SizeDelta = new Vector2(260, 160) });
        var spin = Spin();
        return new CoinSpawner
        {
            spawnObj = Coin(root, spin),
            coinAnimation = spin,
            appearParticle = Bursts.Make(root, "Appear", stars: true),
            collectParticle = Bursts.Make(root, "Collect"),
            fallDistance = 90f,
            timeToFall = 0.45f,
            delayAfterFall = 0.35f,
            moveTime = 0.75f,
            moveType = Ease.InQuad,
            fallType = Ease.OutQuad,
        };
    }

    // The turning coin: its face narrows to an edge and widens again, on its own node so flights can scale the coin.
    static Clip Spin() =>
        new Clip(SpinClip, SpinSeconds, ClipWrap.Loop).Vectors(
            "Face",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (SpinSeconds / 2, new Vector3(0.25f, 1f, 1f)),
            (SpinSeconds, Vector3.One)
        );

    static SceneObject Coin(SceneObject root, Clip spin)
    {
        var coin = Kit.Kit.Node(root, "Coin", new Vector2(CoinSize, CoinSize));
        coin.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        var face = Kit.Kit.Image(coin.Owner, "Face", KitSprites.Coin, new Vector2(CoinSize, CoinSize));
        face.HitTarget = false;
        face.PreserveAspect = true;
        coin.Owner.AddComponent(new ClipPlayer { Clips = [spin], DefaultClip = SpinClip });
        coin.Owner.SetActive(false);
        return coin.Owner;
    }
}
