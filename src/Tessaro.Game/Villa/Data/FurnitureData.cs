namespace Tessaro.Villa;

/// <summary>The positions of a slot id's fields ("group_villa_room_furniture"), and the option number beside them.</summary>
public enum FurnitureInfo
{
    GroupId = 0,
    VillaId = 1,
    RoomId = 2,
    FurnitureId = 3,
    OptionId = 4,
}

/// <summary>
/// The saved choice of one furniture slot: 0 while empty, else the option placed. Two records are the same slot when
/// their ids are equal, whatever the option.
/// </summary>
[Serializable]
public sealed class FurnitureData : IComparable<FurnitureData>, IEquatable<FurnitureData>
{
    public const int Empty = 0;
    public const int Unknown = -1;

    public string id = "";
    public int option;

    public FurnitureData() { }

    public FurnitureData(string id, int option)
    {
        this.id = id;
        this.option = option;
    }

    public bool Equals(FurnitureData? other) => other is not null && other.id == id;

    public override bool Equals(object? obj) => obj is FurnitureData other && Equals(other);

    public override int GetHashCode() => id.GetHashCode(StringComparison.Ordinal);

    /// <summary>Decorating order by group, villa, room and furniture, through a single-precision key.</summary>
    public int CompareTo(FurnitureData? other) => other is null ? 1 : OrderKey(id).CompareTo(OrderKey(other.id));

    /// <summary>g x 1,000,000 + v x 10,000 + r x 100 + f, each step in single precision as the save has always sorted.</summary>
    public static float OrderKey(string slotId)
    {
        var parts = slotId.Split('_');
        float g = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        float v = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        float r = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
        float f = int.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture);
        var key = g * 1000000f;
        key += v * 10000f;
        key += r * 100f;
        key += f;
        return key;
    }
}
