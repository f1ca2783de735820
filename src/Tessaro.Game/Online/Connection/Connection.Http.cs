/*
 * Carries one request from SendHttpRequest through the Post routine, which waits for the transfer
 * without blocking the frame, to Read, which turns the result into a typed reply, and Answer,
 * which delivers it. Failures along the way become an error response, so a caller whose sender is
 * still alive has one kind of answer to handle.
 */
using System.Text.Json;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;

namespace Tessaro.Online;

/// <summary>The HTTP transport: one JSON POST to the server's base address, its reply read into the request's class.</summary>
public sealed partial class Connection
{
    public static readonly TimeSpan HttpTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Looked up on each use; null means no service is registered, which IsReachable reports as
    /// unreachable.
    /// </summary>
    private static IHttpService? Http => Engine.World.Current.Services.TryGet<IHttpService>(out var http) ? http : null;

    public void SendHttpRequest(
        object? sender,
        HttpRequestBase request,
        OnHttpResponseCallback? callback,
        string debugLabel = ""
    )
    {
        if (!IsReachable)
        {
            // Runs before this method returns, so the callback must not rely on anything the
            // caller sets up afterwards.
            callback?.Invoke(HttpResponseBase.CreateErrorResponse());
            return;
        }
        // With the connection standing in, a request made without a living sender still passes the
        // check in Answer.
        if (!SenderAlive(sender))
            sender = this;
        RoutineUtils.StartThrowingRoutine(this, Post(sender!, request, callback), null);
    }

    public void PingHttpRequest(OnHttpResponseCallback callback) =>
        SendHttpRequest(this, new PingHttpRequest(), callback);

    private IEnumerator<object?> Post(object sender, HttpRequestBase request, OnHttpResponseCallback? callback)
    {
        var address = OnlineSettings.Current.HttpBase;
        if (!TransportPolicy.Allows(address))
        {
            Answer(sender, callback, HttpResponseBase.CreateErrorResponse());
            yield break;
        }
        // The non-null assertion rests on the IsReachable check in SendHttpRequest, which fails
        // without a service.
        var sending = Http!.PostJson(address, request.ToJson(), HttpTimeout);
        yield return Wait.Until(() => sending.IsCompleted);
        // Reading Result of a faulted or cancelled task would throw, so those become a failed
        // result first.
        var result = sending.IsCompletedSuccessfully ? sending.Result : HttpResult.Failed("Transfer failed");
        Answer(sender, callback, Read(result, request.responseType));
    }

    /// <summary>A reply that did not arrive, does not parse or names no status is an error, never a success.</summary>
    public static HttpResponseBase Read(HttpResult result, Type responseType)
    {
        if (result.Error is not null || result.Body.Length == 0)
        {
            QvLogger.Log("Không tải được dữ liệu login từ server");
            return HttpResponseBase.CreateErrorResponse();
        }
        try
        {
            using var document = JsonDocument.Parse(result.Body);
            // Deserializing accepts an object with missing members, so status is checked by hand:
            // {} and [1] end as errors, while an object with a status goes on.
            if (
                document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("status", out _)
            )
                return HttpResponseBase.CreateErrorResponse();
            return JsonSerializer.Deserialize(result.Body, responseType, FieldContract.Compact) as HttpResponseBase
                ?? HttpResponseBase.CreateErrorResponse();
        }
        catch (JsonException)
        {
            return HttpResponseBase.CreateErrorResponse();
        }
    }

    private static void Answer(object sender, OnHttpResponseCallback? callback, HttpResponseBase reply)
    {
        // The sender is checked again because it may have been destroyed during the transfer; its
        // reply is then dropped.
        if (callback is null || !SenderAlive(sender))
            return;
        callback(reply);
    }
}
