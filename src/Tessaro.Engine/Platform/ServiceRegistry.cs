namespace Tessaro.Engine.Platform;

/// <summary>The outside services a host provides (configuration, analytics, store, network…), looked up by interface.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Counts the registrations, so that a caller that found no service can tell when to look again.</summary>
    public int Changes { get; private set; }

    /// <summary>Registers or replaces the service behind <typeparamref name="T"/>.</summary>
    public void Register<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        Changes++;
    }

    /// <summary>The service behind <typeparamref name="T"/>; throws when the host did not provide one.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"The host provides no {typeof(T).Name}");

    /// <summary>The service behind <typeparamref name="T"/>, if the host provides one.</summary>
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service)
        where T : class
    {
        service = services.TryGetValue(typeof(T), out var found) ? (T)found : null;
        return service is not null;
    }
}
