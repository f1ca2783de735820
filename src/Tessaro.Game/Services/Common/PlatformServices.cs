using Tessaro.Engine;

namespace Tessaro.Services;

/// <summary>Looks up the outside services that the host registered with the running world.</summary>
public static class PlatformServices
{
    /// <summary>The service behind <typeparamref name="T"/>, or null when the host offers none (or no world runs).</summary>
    public static T? Find<T>()
        where T : class => World.CurrentOrNull?.Services.TryGet<T>(out var service) == true ? service : null;
}
