namespace Tessaro.Online;

/// <summary>One request waiting for its reply: who sent it, what to call, and its own deadline.</summary>
public sealed class PendingCallback(object sender, OnResponseCallback callback, string requestCode, double deadline)
{
    public object Sender { get; } = sender;

    public OnResponseCallback Callback { get; } = callback;

    /// <summary>The code of the request, which a refusal carries bare even when the key holds more.</summary>
    public string RequestCode { get; } = requestCode;

    /// <summary>Unscaled seconds after which the caller is told the request failed.</summary>
    public double Deadline { get; } = deadline;

    /// <summary>Set once the caller has heard of the timeout; a late reply still reaches it.</summary>
    public bool TimedOut { get; set; }
}
