using System.Collections;
using System.Numerics;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChipFlyEffect
{
    /// <summary>The flight moves itself each frame; the strike routine only watches for the arrival.</summary>
    public override Vector3 GetNewPosition(Vector3 target) => Vector3.Zero;

    /// <summary>Flies each frame until the strike routine declares the arrival; it runs before that routine.</summary>
    private IEnumerator IE_Fly()
    {
        while (!isReached)
        {
            FlightStep();
            yield return null;
        }
        flying = false;
    }
}
