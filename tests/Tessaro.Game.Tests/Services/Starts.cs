using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Game.Tests.Services;

/// <summary>Common start-ups of the services in a test world.</summary>
public static class Starts
{
    /// <summary>Brings up the game clock, analytics and remote configuration and waits for the fetch to end.</summary>
    public static void Boot(ServiceWorld game, bool expectFetch = true)
    {
        var host = new SceneObject("Services");
        host.AddComponent<Tessaro.Foundation.AsynDateTime>();
        host.AddComponent<FirebaseMessage>();
        host.AddComponent<FirebaseManager>();
        game.Step(8);
        if (expectFetch)
            Assert.True(FirebaseRemote.IsFetchSuccess);
    }

    /// <summary>Writes the data folder's override of remote values.</summary>
    public static void Override(ServiceWorld game, string json) => game.Data.WriteText("remote-config.json", json);
}
