using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// A burst of small pieces thrown out and up from a point, tumbling and shrinking as they fall: the shards of broken
/// glass, or the sparkle of a finished surface.
/// </summary>
public sealed class PieceBurst : Component
{
    private const float Gravity = -6f;

    /// <summary>The garage's burst of broken glass.</summary>
    public const string GlassName = "GlassShatter";

    /// <summary>The garage's sparkle when a surface is finished by hand.</summary>
    public const string SparkleName = "SurfaceSparkle";

    /// <summary>One piece, cloned for each piece thrown.</summary>
    public SceneObject? shard;
    public int count = 28;
    public float seconds = 0.9f;
    public float speed = 2.2f;
    public float spread = 0.5f;

    /// <summary>One of the garage's bursts by name; steps made with a car's template reach it through the scene.</summary>
    public static PieceBurst? Find(string name) =>
        CarDecorManager.Instance?.garageModel?.Find(name)?.GetComponent<PieceBurst>();

    /// <summary>Throws the pieces from a point, away from the car along its outward direction.</summary>
    public void Play(Vector3 at, Vector3 outward)
    {
        if (shard is null)
            return;
        var random = World.Random.Cosmetic;
        for (var i = 0; i < count; i++)
        {
            var start = at + new Vector3(Jitter(random), Jitter(random) * 0.5f, Jitter(random)) * spread;
            var velocity =
                (outward + new Vector3(Jitter(random), 0.8f + (float)random.NextDouble(), Jitter(random)))
                * speed
                * (0.6f + 0.4f * (float)random.NextDouble());
            var spin = new Vector3(Jitter(random), Jitter(random), Jitter(random)) * 12f;
            Throw(start, velocity, spin);
        }
    }

    private static float Jitter(Random random) => (float)random.NextDouble() * 2f - 1f;

    private void Throw(Vector3 start, Vector3 velocity, Vector3 spin)
    {
        var piece = Instantiation.Clone(shard!, Owner);
        piece.SetActive(true);
        piece.Position = start;
        var size = piece.LocalScale;
        Tween
            .To(
                piece,
                () => 0f,
                t =>
                {
                    var time = t * seconds;
                    piece.Position = start + velocity * time + new Vector3(0, 0.5f * Gravity * time * time, 0);
                    piece.LocalRotation = Quaternion.CreateFromYawPitchRoll(
                        spin.Y * time,
                        spin.X * time,
                        spin.Z * time
                    );
                    piece.LocalScale = size * (1f - t * t);
                },
                1f,
                seconds
            )
            .SetEase(Ease.Linear)
            .OnComplete(piece.Destroy);
    }
}
