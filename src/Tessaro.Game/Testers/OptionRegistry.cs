using Tessaro.Engine;

namespace Tessaro.Testers;

/// <summary>The containers whose members the testers' panel lists.</summary>
public static class OptionRegistry
{
    private static readonly WorldLocal<List<object>> containers = new(static () => []);

    public static IReadOnlyList<object> Containers => containers.Value;

    /// <summary>Adds a container once; a second add of the same one is ignored.</summary>
    public static void Add(object container)
    {
        if (!containers.Value.Contains(container))
            containers.Value.Add(container);
    }
}
