/*
 * Shapes the HTTP replies and bounds the request body. Handlers build an HttpReply through Ok or
 * Fail, with one of the payload records as its data, and HttpApi serialises it. LimitedStream
 * wraps the request body while it is being parsed.
 */
#pragma warning disable IDE1006
namespace Tessaro.Server.Http;

/// <summary>The reply statuses of the HTTP side.</summary>
public enum HttpStatus
{
    /// <summary>
    /// Fail sends these numbers to the client as integers, so renumbering a member changes the
    /// protocol.
    /// </summary>
    Success = 0,
    Error = 1,
    UserNotFound = 2,
    TokenInvalid = 3,
    AuthenticationFail = 4,
    Forbidden = 6,
    ActionInvalid = 8,
    OtherAccountExisted = 10,
}

/// <summary>One HTTP reply: status, a message and an optional payload.</summary>
public sealed record HttpReply(int status, string dataTxt, object? data = null)
{
    public static HttpReply Ok(object? data = null) => new(0, "", data);

    public static HttpReply Fail(HttpStatus status, string why) => new((int)status, why);
}

/// <summary>The sign-in payload: the account, its token and where its socket is.</summary>
public sealed record SignInData(
    long lastSave,
    string id,
    List<string> wsUrls,
    string name,
    int seqId,
    int avatar,
    string token,
    int isNew,
    int aT
);

/// <summary>
/// RowOf fills this by position, and many neighbours are ints, so a swapped pair would still
/// compile.
/// </summary>
public sealed record EventRow(
    int sc,
    string cc,
    int eId,
    int a,
    long ti,
    int lv,
    string id,
    string cN,
    int cp,
    string n,
    int cA,
    int cId
);

/// <summary>
/// The rank rk counts from 1, and 0 means the asker is not on the board.
/// </summary>
public sealed record EventData(List<EventRow> arr, int rk, int sc);

/// <summary>Reads at most a given number of bytes; more is an error rather than a large allocation.</summary>
public sealed class LimitedStream(Stream inner, long limit) : Stream
{
    private long read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position
    {
        get => read;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Count(inner.Read(buffer, offset, count));

    public override async ValueTask<int> ReadAsync(
        Memory<byte> buffer,
        CancellationToken cancellationToken = default
    ) => Count(await inner.ReadAsync(buffer, cancellationToken));

    /// <summary>
    /// Goes through the Memory overload, which does the counting, so the bytes are counted once.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    private int Count(int n)
    {
        // Counted after the read, so exactly the limit passes: with 16384, a total of 16384 is
        // accepted and 16385 throws. The exception is an IOException because that is what
        // HttpApi.Answer catches.
        read += n;
        if (read > limit)
            throw new IOException("Body too large");
        return n;
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
