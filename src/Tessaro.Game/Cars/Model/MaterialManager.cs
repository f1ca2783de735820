using Tessaro.Engine.Graphics3D;

namespace Tessaro.Cars;

/// <summary>The shared car materials that steps ask for by name.</summary>
public enum CarMatId
{
    Mat_Metal_Inox_Reflect = 0,
}

/// <summary>One shared car material and its name.</summary>
public sealed class CarMaterial
{
    public CarMatId CarMatId;
    public Material3D? material;
}

/// <summary>The scene's table of shared car materials.</summary>
public sealed class MaterialManager : Singleton<MaterialManager>
{
    public List<CarMaterial> materials = [];

    public Material3D? GetMaterial(CarMatId id) => materials.FirstOrDefault(m => m.CarMatId == id)?.material;
}
