using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Storage;

namespace Tessaro.Online;

/// <summary>
/// Sets up the online services of a world: their settings from the server address, and the persistent object that
/// holds the connection, the country lookup, the chat badges' manager and the sign-in, made before any state loads.
/// </summary>
public static class OnlineBoot
{
    public const string RootName = "Online";
    public const string DeviceIdFile = "device-id";

    public static void Register(World world, string? serverUrl, DataFolder? folder)
    {
        var settings = new OnlineSettings
        {
            realServerUrl = serverUrl ?? "",
            testServerUrl = serverUrl ?? "",
            deviceId = DeviceId(world, folder),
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

    /// <summary>This installation's identifier: made once, kept in the data folder.</summary>
    private static string DeviceId(World world, DataFolder? folder)
    {
        var kept = folder?.ReadText(DeviceIdFile)?.Trim();
        if (!string.IsNullOrEmpty(kept))
            return kept;
        var bytes = new byte[16];
        System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        var id = Convert.ToHexStringLower(bytes);
        try
        {
            folder?.WriteText(DeviceIdFile, id);
        }
        catch (IOException e)
        {
            world.Errors.Report("OnlineBoot DeviceId", e);
        }
        return id;
    }
}
