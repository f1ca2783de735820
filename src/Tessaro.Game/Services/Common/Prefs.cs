using Tessaro.Engine;
using Tessaro.Engine.Storage;

namespace Tessaro.Services;

/// <summary>The key-value preferences store of the running game: the host's, or an in-memory one.</summary>
public static class Prefs
{
    static readonly WorldLocal<Preferences> inMemory = new(() => new Preferences(null));

    public static Preferences Store => PlatformServices.Find<Preferences>() ?? inMemory.Value;
}
