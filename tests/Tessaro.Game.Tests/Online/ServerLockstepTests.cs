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
            var call = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
            Calls.Add(call);
            return call.Task;
        }
    }

    private static string Frame(string code) => $"{{\"c\":\"{code}\"}}";

    private static (ServerLockstep watch, World world, HeldHttp http) Watched(List<FakeSocket> made)
    {
        var world = new World(new WorldOptions { Repeatable = true, HostClock = new ManualClock(default) });
        var http = new HeldHttp();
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
    public void A_frame_sent_is_owed_until_its_answer_arrives_and_every_frame_still_reaches_the_game_in_order()
    {
        var made = new List<FakeSocket>();
        var (watch, world, _) = Watched(made);
        using var _world = world;
        var socket = world.Services.Get<IGameSocketFactory>().Create(address);
        var fake = made.Single();
        Assert.True(watch.Waiting); // still connecting

        fake.Open();
        Assert.False(watch.Waiting);
        socket.Send(Frame("a"));
        socket.Send(Frame("b"));
        // The server's own notice owes nothing and pays nothing: the two requests are still owed.
        fake.Receive(Frame("chat"));
        fake.Receive(Frame("b"));
        Assert.True(watch.Waiting);
        fake.Receive(Frame("a"));
        Assert.False(watch.Waiting);
        var frames = new List<string>();
        socket.DrainFrames(frames);
        Assert.Equal([Frame("chat"), Frame("b"), Frame("a")], frames);

        socket.Send(Frame("c"));
        fake.Receive("not a frame of the protocol");
        Assert.False(watch.AwaitAnswers(TimeSpan.FromMilliseconds(20)));
        fake.Close();
        Assert.False(watch.Waiting); // a closed socket owes nothing
    }

    [Fact]
    public void An_http_call_is_waited_for_until_it_is_done()
    {
        var (watch, world, http) = Watched([]);
        using var _world = world;
        var call = world.Services.Get<IHttpService>().PostJson("http://127.0.0.1:1/", "{}", TimeSpan.FromSeconds(1));
        Assert.True(watch.Waiting);

        http.Calls.Single().SetResult(HttpResult.Failed("off"));

        Assert.True(watch.AwaitAnswers(TimeSpan.FromSeconds(5)));
        Assert.True(call.IsCompleted);
    }
}
