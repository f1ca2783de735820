using System.Reflection;

namespace Tessaro.Cars;

/// <summary>The running build's version text, which a downloaded car model is marked with.</summary>
public static class AppVersion
{
    public static readonly string Text =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AppVersion).Assembly.GetName().Version?.ToString()
        ?? "0";
}
