/*
 * Subscribes two empty handlers to the platform's push service when FirebaseManager starts the
 * game services; without such a service Init does nothing.
 */
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Analytics;

/// <summary>Registers the push-message handlers; what they receive is ignored.</summary>
public sealed class FirebaseMessage : Component
{
    public void Init()
    {
        var push = PlatformServices.Find<IPushMessaging>();
        if (push is null)
            return;
        // Removing before adding keeps one subscription per handler when Init runs again; removing
        // an absent handler has no effect.
        push.TokenReceived -= OnTokenReceived;
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived -= OnMessageReceived;
        push.MessageReceived += OnMessageReceived;
    }

    public void OnTokenReceived(string token) { }

    public void OnMessageReceived(IReadOnlyDictionary<string, string> message) { }
}
