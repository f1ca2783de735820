using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>
/// The session coordinator. The storage layer needs two of its members from the start: whether the application is
/// in the foreground, and the quit event that every persisted state saves itself on.
/// </summary>
public sealed partial class UserAssistant : Singleton<UserAssistant>
{
    private static readonly WorldLocal<Flag> playing = new(() => new Flag());

    /// <summary>Raised when the coordinator is destroyed at quit.</summary>
    public readonly Event OnQuitGame = new();

    /// <summary>False while the application is paused; the save queue then writes everything at once.</summary>
    public static bool IsApplicationPlaying
    {
        get => playing.Value.value;
        set => playing.Value.value = value;
    }

    public override void UnregisterInstance()
    {
        SafeInvokeUtil.SafeInvoke(OnQuitGame);
        UnsubscribeSession();
        base.UnregisterInstance();
    }

    private sealed class Flag
    {
        public bool value = true;
    }
}
