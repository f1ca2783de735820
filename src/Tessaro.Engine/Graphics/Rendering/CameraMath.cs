using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Projection matrices for cameras that look along +Z (row vectors, clip z from -1 near to 1 far).</summary>
public static class CameraMath
{
    /// <summary>An orthographic projection showing <paramref name="halfHeight"/> units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            SafeInverse(halfHeight * aspect),
            0,
            0,
            0,
            0,
            SafeInverse(halfHeight),
            0,
            0,
            0,
            0,
            2f / depth,
            0,
            0,
            0,
            -(far + near) / depth,
            1
        );
    }

    /// <summary>A perspective projection with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var focal = Focal(fieldOfView);
        var depth = far - near;
        return new Matrix4x4(
            focal / aspect,
            0,
            0,
            0,
            0,
            focal,
            0,
            0,
            0,
            0,
            (far + near) / depth,
            1,
            0,
            0,
            -2f * far * near / depth,
            0
        );
    }

    /// <summary>The camera-space point at a distance that projects to a normalised device point.</summary>
    public static Vector3 UnprojectPerspective(float ndcX, float ndcY, float distance, float fieldOfView, float aspect)
    {
        var focal = Focal(fieldOfView);
        return new Vector3(ndcX * distance * aspect / focal, ndcY * distance / focal, distance);
    }

    private static float Focal(float fieldOfView) => 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);

    private static float SafeInverse(float value) => value == 0f ? 0f : 1f / value;
}
