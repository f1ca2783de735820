using Tessaro.Engine.Scenes;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>
/// One feature as the paid-once table drives it: how its state reaches a prize to claim, how its screen opens and
/// what on it claims (nothing while it offers no claim), the booking sources its prize is paid under, and when its window ends.
/// </summary>
public sealed record PaidOnceFeature(
    string Name,
    string[] Sources,
    Action<PaidOnceGame> Ready,
    Func<BasePopup?> Open,
    Func<BasePopup, SceneObject?> Claim,
    Func<DateTime> WindowEnd
)
{
    /// <summary>The claim needs the game server (its board or its rank comes from there).</summary>
    public bool NeedsServer { get; init; }

    /// <summary>The claim asks the practice store before it pays.</summary>
    public bool Purchase { get; init; }

    /// <summary>When the game is first opened; the restarts follow a gap after it.</summary>
    public DateTime Start { get; init; } = new(2026, 3, 3, 9, 0, 0, DateTimeKind.Utc);

    public TimeSpan RestartGap { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>How long the screen plays its opening (bars filling) before its claim takes a tap.</summary>
    public double SettleSeconds { get; init; } = 0.5;

    /// <summary>Taps the claim takes (a wheel spins once per tap), and how long each tap's answer plays.</summary>
    public int Taps { get; init; } = 1;

    public double TapSeconds { get; init; } = 1.5;

    /// <summary>How often the prize is paid when it was left unclaimed past the window's end: 0 where it lapses.</summary>
    public int PaidAfterEnd { get; init; } = 1;

    // A claim played against the game server waits this long for each tap's answer.
    const double ServerTapSeconds = 3;

    /// <summary>
    /// The feature with its claim played against the game server (its board or its rank comes from there), its
    /// screen given <paramref name="settleSeconds"/> to settle.
    /// </summary>
    public PaidOnceFeature OnServer(double settleSeconds) =>
        this with
        {
            NeedsServer = true,
            SettleSeconds = settleSeconds,
            TapSeconds = ServerTapSeconds,
        };

    /// <summary>A window that ends when the event's state says its run ends.</summary>
    public static Func<DateTime> EndOf(Func<EventStatus> status) => () => status().ActualEndTime!.Value;

    public override string ToString() => Name;
}
