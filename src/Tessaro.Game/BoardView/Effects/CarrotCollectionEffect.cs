/*
 * Carries a collected item along a directed HopPath at 1.3 times scale; the path object outlives a
 * single flight, so each spawn resets it.
 */
using System.Numerics;

namespace Tessaro.BoardView;

/// <summary>A collection effect whose hop turns towards the target's side.</summary>
public class CarrotCollectionEffect : CollectionEffect
{
    private const float HopScale = 1.3f;

    public HopPath directedHop = new();

    public override void OnSpawn()
    {
        base.OnSpawn();
        directedHop.Reset();
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        Owner.LocalScale = new Vector3(HopScale);
        return directedHop.Next(startPosition, target, DeltaTime, directed: true);
    }
}
