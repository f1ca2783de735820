using System.Numerics;

namespace Tessaro.Villa;

/// <summary>Three saved coordinates.</summary>
[Serializable]
public sealed class Vector3Data
{
    public float x;
    public float y;
    public float z;
}

/// <summary>A saved rotation.</summary>
[Serializable]
public sealed class QuaternionData
{
    public float x;
    public float y;
    public float z;
    public float w = 1f;
}

/// <summary>Where the walker stood and which way it faced, each value kept to one decimal.</summary>
[Serializable]
public sealed class PlayerPos
{
    public Vector3Data position = new();
    public QuaternionData rotation = new();

    public PlayerPos() { }

    public PlayerPos(float x, float y, float z, float qx, float qy, float qz, float qw)
    {
        position = new Vector3Data
        {
            x = Round(x),
            y = Round(y),
            z = Round(z),
        };
        rotation = new QuaternionData
        {
            x = Round(qx),
            y = Round(qy),
            z = Round(qz),
            w = Round(qw),
        };
    }

    public PlayerPos(Vector3 at, Quaternion facing)
        : this(at.X, at.Y, at.Z, facing.X, facing.Y, facing.Z, facing.W) { }

    public Vector3 Position => new(position.x, position.y, position.z);

    /// <summary>The rotation made whole again, since rounding leaves it a little off unit length.</summary>
    public Quaternion Rotation
    {
        get
        {
            var q = new Quaternion(rotation.x, rotation.y, rotation.z, rotation.w);
            return q.LengthSquared() > 0f ? Quaternion.Normalize(q) : Quaternion.Identity;
        }
    }

    /// <summary>Tenths, a value exactly halfway going to the even neighbour (2.5 to 2, -2.5 to -2).</summary>
    public static float Round(float value)
    {
        var tenths = value * 10f;
        return MathF.Round(tenths, MidpointRounding.ToEven) / 10f;
    }
}

/// <summary>The last position of the walker in one group.</summary>
[Serializable]
public sealed class PlayerPosData
{
    public int groupId;
    public PlayerPos playerPos = new();
}
