using Tessaro.Engine;
using Tessaro.Engine.Platform;

namespace Tessaro.Foundation;

/// <summary>Where the game clock asks for web time; an empty address keeps the clock on device time.</summary>
public static class WebTimeSettings
{
    static readonly WorldLocal<StrongBoxText> address = new(() => new StrongBoxText());

    /// <summary>The public web endpoint whose "date" header gives the web time.</summary>
    public static string Address
    {
        get => address.Value.Text;
        set => address.Value.Text = value ?? "";
    }

    /// <summary>How long the request may take.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(4);

    /// <summary>The network service: a registered date source, else the platform's HTTP service, else null.</summary>
    public static IWebDateSource? Source
    {
        get
        {
            var services = World.CurrentOrNull?.Services;
            if (services is null)
                return null;
            if (services.TryGet<IWebDateSource>(out var source))
                return source;
            return services.TryGet<IHttpService>(out var http) ? new HttpWebDateSource(http) : null;
        }
    }

    /// <summary>True when a web time can be asked for at all.</summary>
    public static bool IsReachable => Address.Length > 0 && Source?.IsReachable == true;

    sealed class StrongBoxText
    {
        public string Text = "";
    }
}
