using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Storage;
using Preferences = Tessaro.Engine.Storage.Preferences;

namespace Tessaro.Online;

/// <summary>
/// Sets up the online services of a world: their settings from the server address, and the persistent object that
/// holds the connection, the country lookup, the chat badges' manager and the sign-in, made before any state loads.
/// </summary>
public static class OnlineBoot
{
    public const string RootName = "Online";
    public const string DeviceIdKey = "device_id";
    public const int DeviceIdLength = 32;

    public static void Register(World world, string? serverUrl, DataFolder? folder)
    {
        var settings = new OnlineSettings
        {
            realServerUrl = serverUrl ?? "",
            testServerUrl = serverUrl ?? "",
            deviceIdSource = () => DeviceId(world),
            deviceName = Environment.MachineName,
        };
        world.Services.Register(settings);
        if (!world.Services.TryGet<IGameSocketFactory>(out _))
            world.Services.Register<IGameSocketFactory>(new WebSocketClientFactory());
    }

    /// <summary>Makes the online root in the persistent scene; the connection comes first, the sign-in last.</summary>
    public static SceneObject Spawn(World world)
    {
        using var scope = world.Enter();
        var root = new SceneObject(RootName);
        root.KeepAcrossScenes();
        root.AddComponent(new Connection());
        root.AddComponent(new FlagManager());
        root.AddComponent(new ChatNotifyManager());
        root.AddComponent(new SignInManager());
        return root;
    }

    /// <summary>This installation's identifier: made once, kept in the preferences, written at once.</summary>
    private static string DeviceId(World world)
    {
        if (!world.Services.TryGet<Preferences>(out var preferences))
            return NewDeviceId();
        var kept = preferences.GetString(DeviceIdKey);
        if (kept.Length == DeviceIdLength && kept.All(char.IsAsciiHexDigitLower))
            return kept;
        var id = NewDeviceId();
        preferences.SetString(DeviceIdKey, id);
        preferences.Save();
        return id;
    }

    private static string NewDeviceId()
    {
        var bytes = new byte[16];
        System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        return Convert.ToHexStringLower(bytes);
    }
}
