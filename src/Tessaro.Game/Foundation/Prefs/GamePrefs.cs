using Tessaro.Engine;
using Tessaro.Engine.Storage;

namespace Tessaro.Foundation;

/// <summary>The key-value preferences store of the running game: the host's, else one kept in memory for this world.</summary>
public static class GamePrefs
{
    static readonly WorldLocal<Preferences> inMemory = new(() => new Preferences(null));

    public static Preferences Store =>
        World.CurrentOrNull?.Services.TryGet<Preferences>(out var hosted) == true ? hosted : inMemory.Value;
}
