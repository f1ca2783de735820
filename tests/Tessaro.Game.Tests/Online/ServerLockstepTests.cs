/*
 * Checks that ServerLockstep tracks what the game is owed by its socket and HTTP calls, and holds
 * arrivals back until AwaitAnswers is called. Watched puts it between the game's services and two
 * fakes: tests act for the server through FakeSocket and HeldHttp, and look at the game's side
 * through the services taken from the world. Waiting tells whether something is still owed, while
 * AwaitAnswers both waits and hands over what came.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Online;
using Tessaro.Tools;

namespace Tessaro.Game.Tests.Online;

public class ServerLockstepTests
{
    private static readonly Uri address = new("ws://127.0.0.1:1/ws");

    /// <summary>An HTTP service whose calls finish only when the test says so.</summary>
    private sealed class HeldHttp : IHttpService
    {
        public readonly List<TaskCompletionSource<HttpResult>> Calls = [];

        public bool IsReachable => true;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) => Held();

        public Task<HttpResult> Get(string url, TimeSpan timeout) => Held();

        private Task<HttpResult> Held()
        {
            // With this option SetResult does not run continuations inline, so the watcher may
            // learn of the result a little later on another thread.
            var call = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
            Calls.Add(call);
            return call.Task;
        }
    }

    /// <summary>
    /// Frame("a") gives {"c":"a"}; the code in c is what pairs an answer with its request.
    /// </summary>
    private static string Frame(string code) => $"{{\"c\":\"{code}\"}}";

    private static (ServerLockstep watch, World world, HeldHttp http) Watched(List<FakeSocket> made)
    {
        var world = new World(new WorldOptions { Repeatable = true, HostClock = new ManualClock(default) });
        var http = new HeldHttp();
        // Registered before Install, so that the watcher finds this service to wrap; the game then
        // gets the wrapped one.
        world.Services.Register<IHttpService>(http);
        var watch = new ServerLockstep(_ =>
        {
            var socket = new FakeSocket();
            made.Add(socket);
            return socket;
        });
        watch.Install(world);
        return (watch, world, http);
    }

    [Fact]
    public void A_frame_sent_is_owed_until_its_answer_arrives_and_what_came_reaches_the_game_only_between_frames()
    {
        var made = new List<FakeSocket>();
        var (watch, world, _) = Watched(made);
        using var _world = world;
        var socket = world.Services.Get<IGameSocketFactory>().Create(address);
        socket.Connect();
        var fake = made.Single();
        Assert.True(watch.Waiting); // still connecting

        fake.Open();
        Assert.False(watch.Waiting);
        // The real socket is open, yet the game still sees Connecting until AwaitAnswers passes
        // the change on.
        Assert.Equal(GameSocketState.Connecting, socket.State);
        Assert.False(socket.TryTakeNotice(out _));
        Assert.True(watch.AwaitAnswers(TimeSpan.FromSeconds(1)));
        Assert.Equal(GameSocketState.Open, socket.State);
        Assert.True(socket.TryTakeNotice(out var notice));
        Assert.Equal(GameSocketNotice.Open, notice);

        socket.Send(Frame("a"));
        socket.Send(Frame("b"));
        // The server's own notice owes nothing and pays nothing: the two requests are still owed.
        fake.Receive(Frame("chat"));
        // Answers may come out of order: b is settled first, which leaves a owed and Waiting true.
        fake.Receive(Frame("b"));
        Assert.True(watch.Waiting);
        fake.Receive(Frame("a"));
        Assert.False(watch.Waiting);
        var frames = new List<string>();
        socket.DrainFrames(frames);
        Assert.Empty(frames); // nothing reaches the game in the middle of a frame
        Assert.True(watch.AwaitAnswers(TimeSpan.FromSeconds(1)));
        socket.DrainFrames(frames);
        // Frames are handed over in order of arrival, not in the order of the requests.
        Assert.Equal([Frame("chat"), Frame("b"), Frame("a")], frames);

        socket.Send(Frame("c"));
        // Text that is no protocol frame settles nothing, so c stays owed and the wait gives up
        // after 20 ms with false.
        fake.Receive("not a frame of the protocol");
        Assert.False(watch.AwaitAnswers(TimeSpan.FromMilliseconds(20)));
        fake.Close();
        Assert.False(watch.Waiting); // a closed socket owes nothing
    }

    [Fact]
    public async Task An_http_call_is_waited_for_and_seen_done_by_the_game_only_between_frames()
    {
        var (watch, world, http) = Watched([]);
        using var _world = world;
        var call = world.Services.Get<IHttpService>().PostJson("http://127.0.0.1:1/", "{}", TimeSpan.FromSeconds(1));
        Assert.True(watch.Waiting);

        http.Calls.Single().SetResult(HttpResult.Failed("off"));
        // The watcher notices the result asynchronously, so the test spins for up to five seconds
        // before looking.
        SpinWait.SpinUntil(() => !watch.Waiting, TimeSpan.FromSeconds(5));
        // The answer is in, but the game's own task stays unfinished until the handover below.
        Assert.False(call.IsCompleted);

        Assert.True(watch.AwaitAnswers(TimeSpan.FromSeconds(5)));
        Assert.True(call.IsCompleted);
        Assert.Equal("off", (await call).Error);
    }
}
