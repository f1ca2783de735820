namespace Tessaro.GameCore;

/// <summary>A folder path of the content catalogue's categories.</summary>
/// <remarks>Equality stays identity; only the hash follows the full path.</remarks>
[Serializable]
public class TreeFolder
{
    public string path = "";
    public string name = "";

    public string fullPath => string.IsNullOrEmpty(path) ? name : path + "/" + name;

    public override int GetHashCode() => fullPath.GetHashCode();

#pragma warning disable CS0659, CS0660 // identity equality is intended, hash by path
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
#pragma warning restore CS0659, CS0660
}
