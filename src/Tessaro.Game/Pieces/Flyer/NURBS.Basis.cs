/*
 * Computes the weight of one control point on the flight curve; GetPosition sums these weights to
 * blend the points. The working row is the shared scratch array, so a call overwrites the row of
 * the one before.
 */
namespace Tessaro.Pieces.Flyer;

public sealed partial class NURBS
{
    /// <summary>The single B-spline basis function N(i, p) at u (Piegl and Tiller, algorithm A2.4).</summary>
    public float Nip(int i, int p, float u)
    {
        var U = knotVector;
        var m = knotVectorLenght - 1;
        // The spans below exclude their upper knot, so u = 1 would give 0 for the last point; with
        // three points that is i = 2 (m = 5, p = 2).
        if ((i == 0 && u == U[0]) || (i == m - p - 1 && u == U[m]))
            return 1;
        if (u < U[i] || u >= U[i + p + 1])
            return 0;
        var N = scratch.Value.Nip_N;
        for (var j = 0; j <= p; j++)
            N[j] = U[i + j] <= u && u < U[i + j + 1] ? 1 : 0;
        for (var k = 1; k <= p; k++)
        {
            var saved = N[0] == 0 ? 0 : (u - U[i]) * N[0] / (U[i + k] - U[i]);
            for (var j = 0; j <= p - k; j++)
            {
                float Uleft = U[i + j + 1];
                float Uright = U[i + j + k + 1];
                // Repeated knots make spans of zero width; skipping their zero entries avoids
                // dividing by zero.
                if (N[j + 1] == 0)
                {
                    N[j] = saved;
                    saved = 0;
                    continue;
                }
                var temp = N[j + 1] / (Uright - Uleft);
                N[j] = saved + (Uright - u) * temp;
                saved = (u - Uleft) * temp;
            }
        }
        return N[0];
    }
}
