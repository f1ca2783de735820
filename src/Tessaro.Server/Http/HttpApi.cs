/*
 * Turns one POST body into one JSON reply. Post calls Answer, which bounds and parses the body,
 * wraps it in Args and lets Run pick a handler by the command name. Handlers share the injected
 * state, so Run executes under its gate. A refusal is a status inside the JSON; the HTTP status
 * code is not set here.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tessaro.Server.Data;
using Tessaro.Server.Socket;

namespace Tessaro.Server.Http;

/// <summary>
/// The HTTP side: one POST address whose body names the operation in "command" (sign-in, linking, ping and the event
/// service), and two country lookups. Replies carry "status" and "dataTxt", and "data" where the operation has one.
/// </summary>
public sealed partial class HttpApi(ServerState state, ServerOptions options)
{
    public const int MaxBodyBytes = 16 * 1024;

    public async Task Post(HttpContext context)
    {
        var reply = await Answer(context);
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(JsonSerializer.Serialize(reply, Reply.Options));
    }

    /// <summary>The country of the caller as a two-letter code, plain text.</summary>
    public Task Country(HttpContext context)
    {
        context.Response.ContentType = "text/plain";
        return context.Response.WriteAsync(options.Country);
    }

    /// <summary>The same, as the geolocation answer the game expects.</summary>
    public Task GeoCountry(HttpContext context) =>
        context.Response.WriteAsJsonAsync(new { country = options.Country.ToUpperInvariant() });

    private async Task<HttpReply> Answer(HttpContext context)
    {
        // A chunked request has no ContentLength; the comparison is then false and LimitedStream
        // enforces the limit during parsing.
        if (context.Request.ContentLength is > MaxBodyBytes)
            return HttpReply.Fail(HttpStatus.ActionInvalid, "Body too large");
        JsonObject? body;
        try
        {
            // Valid JSON of another kind, such as [1], becomes null through the cast and is
            // refused below; broken JSON or an oversized body throws.
            body = await JsonNode.ParseAsync(new LimitedStream(context.Request.Body, MaxBodyBytes)) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return HttpReply.Fail(HttpStatus.ActionInvalid, "Not a JSON object");
        }
        if (body is null)
            return HttpReply.Fail(HttpStatus.ActionInvalid, "Not a JSON object");
        var args = new Args(body);
        try
        {
            // The body is read before the lock is taken, so a slow client does not hold up other
            // requests. The lock spans the whole handler, from lookup to save.
            lock (state.Gate)
                return Run(args.Text("command", 32), args, new Caller(IsLoopback(context), SocketUrl(context)));
        }
        catch (MalformedRequest e)
        {
            // Nothing is rolled back here, so a handler has to read its fields before it changes
            // state.
            return HttpReply.Fail(HttpStatus.ActionInvalid, e.Message);
        }
    }

    private HttpReply Run(string command, Args args, Caller caller) =>
        command switch
        {
            "quickPlay" => QuickPlay(args, caller),
            "loginGoogle" => ProviderLogin(args, Provider.Google, caller),
            "loginFb" => ProviderLogin(args, Provider.Facebook, caller),
            "linkGoogle" => Link(args, Provider.Google, caller),
            "linkFb" => Link(args, Provider.Facebook, caller),
            "p" => HttpReply.Ok(),
            "puEv" => PushEvent(args),
            "rTEv" => ReadEvent(args),
            "rRU" => RandomProfiles(args),
            _ => HttpReply.Fail(HttpStatus.ActionInvalid, "Unknown command"),
        };

    /// <summary>
    /// Reuses the host and port from the request's Host header, so the socket address matches the
    /// one the caller reached.
    /// </summary>
    private static string SocketUrl(HttpContext context) =>
        (context.Request.IsHttps ? "wss://" : "ws://") + context.Request.Host.Value + ServerHost.SocketPath;

    /// <summary>
    /// An unknown remote address counts as not local, which makes ProviderAccepts refuse.
    /// </summary>
    private static bool IsLoopback(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } address && IPAddress.IsLoopback(address);
}
