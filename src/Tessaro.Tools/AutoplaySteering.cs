/*
 * Translates an arm's name into the SteeringPin that a level is played under. PinFor picks the
 * play mode and experience type, and for every arm but Off it adds a function that builds a
 * configuration once it is given the level's design. Those functions all start from Own, which
 * fetches the level's configuration of one type, and alter it through With. A level lacking that
 * type yields a null configuration.
 */
using Tessaro.Difficulty;
using Tessaro.Levels;
using Tessaro.Rules;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Tools;

/// <summary>
/// The arms of the steering measurement: each pins one steering for every attempt, built from the level's own
/// configurations, so that arms differ only in what they switch.
/// </summary>
public static class AutoplaySteering
{
    public const string Off = "off";
    public const string Help = "help";
    public const string Hold = "hold";
    public const string Gate = "gate";
    public const string Combo = "combo";
    public const string CurveEarly = "curve-early";
    public const string CurveLate = "curve-late";
    public const string ModeWin = "mode-win";
    public const string ModeHard = "mode-hard";

    /// <summary>
    /// A new arm needs an entry here and a case in PinFor, which throws on a name it does not know.
    /// </summary>
    public static readonly string[] Arms = [Off, Help, Hold, Gate, Combo, CurveEarly, CurveLate, ModeWin, ModeHard];

    // Curves over moves left, straight between their keys: all work gone with 6 moves to spare, against 12 % of it
    // still there when the moves run out.
    private const int EarlyMoves = 6;
    private const int LateShare = 12;

    /// <summary>
    /// For 30 moves the keys are (0, 0), (6, 0) and (30, 100), so with 18 moves left the curve
    /// reads 50.
    /// </summary>
    private static DifficultCurve EarlyCurve(int moves) => Straight((0, 0), (EarlyMoves, 0), (moves, 100));

    /// <summary>
    /// For 30 moves the line climbs from 12 to 100, so with 15 moves left it reads 56.
    /// </summary>
    private static DifficultCurve LateCurve(int moves) => Straight((0, LateShare), (moves, 100));

    /// <summary>
    /// Gives each key the slope of the segment before it and of the one after it, so that a segment
    /// leaves and arrives at its own slope and does not bend. The outer ends get slope 0, and the
    /// clamping wrap mode holds the end values beyond them.
    /// </summary>
    private static DifficultCurve Straight(params (float time, float value)[] points)
    {
        var curve = new DifficultCurve { postWrapMode = DifficultCurve.ClampForeverWrap };
        for (var i = 0; i < points.Length; i++)
        {
            // At the middle key of the early curve for 30 moves, the slope before is 0 and the
            // slope after is 100 / 24, about 4.17, which makes a sharp corner.
            var before = i > 0 ? Slope(points[i - 1], points[i]) : 0;
            var after = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0;
            curve.AddKey(points[i].time, points[i].value, before, after);
        }
        return curve;
    }

    /// <summary>
    /// Two keys at the same time, as in the early curve of a 6-move level, give slope 0 instead of
    /// a division by zero.
    /// </summary>
    private static float Slope((float time, float value) a, (float time, float value) b) =>
        b.time == a.time ? 0 : (b.value - a.value) / (b.time - a.time);

    /// <summary>The pin of an arm; --no-steering is the Off arm.</summary>
    public static SteeringPin? PinFor(string? arm, int? actionType) =>
        arm switch
        {
            null => null,
            Off => new SteeringPin { playMode = PlayMode.Win, experienceType = ExperienceType.ManDoc },
            Help => Staged(PlayMode.Win, ExperienceType.ManDoc, d => HelpConfig(d, withStages: true), actionType),
            Gate => Staged(
                PlayMode.Win,
                ExperienceType.ManDocMoiNewBakePartern,
                d => HelpConfig(d, withStages: false),
                actionType
            ),
            Hold => Staged(PlayMode.Hard, ExperienceType.ManDoc, HoldConfig, actionType),
            Combo => Staged(PlayMode.AlmostWin, ExperienceType.ManDoc, ComboConfig, actionType),
            CurveEarly => Balanced(PlayMode.AlmostWin, EarlyCurve),
            CurveLate => Balanced(PlayMode.AlmostWin, LateCurve),
            ModeWin => Balanced(PlayMode.Win, null),
            ModeHard => Balanced(PlayMode.Hard, null),
            _ => throw new ArgumentException($"unknown arm {arm}"),
        };

    /// <summary>
    /// The configuration is passed as a function because the pin is made before the level loads.
    /// The action type is carried only by the arms built here; Off and the balanced arms leave it
    /// unset.
    /// </summary>
    private static SteeringPin Staged(
        PlayMode mode,
        ExperienceType type,
        Func<LevelDesign, ProgressConfig?> make,
        int? actionType
    ) =>
        new()
        {
            playMode = mode,
            experienceType = type,
            configFor = make,
            actionType = actionType,
        };

    /// <summary>The auto-balancer on the level's standard configuration, with a curve for the level's moves or the default.</summary>
    private static SteeringPin Balanced(PlayMode mode, Func<int, DifficultCurve>? curve) =>
        new()
        {
            playMode = mode,
            experienceType = ExperienceType.AutoBalancePartern,
            configFor = d =>
                Own(d, PType.SE) is { } own
                    ? With(own, c => c.curve = curve is null ? "" : ABUtils.GetEncodeCurveDataJson(curve(d.movesCount)))
                    : null,
        };

    /// <summary>
    /// Takes the first configuration of the type and returns a clone for With to change in place.
    /// The result is null when the level has no list or no match, and each caller passes that null
    /// on.
    /// </summary>
    private static ProgressConfig? Own(LevelDesign design, PType type) =>
        design.pConfigs?.FirstOrDefault(c => c.progType == type)?.Clone();

    /// <summary>
    /// Changes the object it is given and returns that same object, so a change fits inside a
    /// conditional expression.
    /// </summary>
    private static ProgressConfig With(ProgressConfig config, Action<ProgressConfig> change)
    {
        change(config);
        return config;
    }

    private static ProgressConfig? HelpConfig(LevelDesign design, bool withStages) =>
        Own(design, PType.W) is { } own
            ? With(
                own,
                c =>
                {
                    // The three shares add up to 100, and Help and Gate both use them.
                    c.commonStages = Records(() =>
                        new CommonStageConfig
                        {
                            boosterLuckyPercentage = 60,
                            preBoosterPercentage = 30,
                            freeMatchPercentage = 10,
                        }
                    );
                    // Gate drops the level's own stages and keeps only the common ones; Help keeps
                    // both.
                    if (!withStages)
                        c.configs = [];
                }
            )
            : null;

    private static ProgressConfig? HoldConfig(LevelDesign design) =>
        Own(design, PType.H) is { } own
            ? With(
                own,
                c =>
                {
                    // The whole share goes to no booster, and the level's own stages are emptied
                    // as well, so none of them remains beside the common ones.
                    c.commonStages = Records(() => new CommonStageConfig { noBoosterPercentage = 100 });
                    c.configs = [];
                }
            )
            : null;

    /// <summary>The level's standard configuration with a single stage that asks for a disco ball and a rocket.</summary>
    private static ProgressConfig? ComboConfig(LevelDesign design) =>
        Own(design, PType.SE) is { } own
            ? With(
                own,
                c =>
                {
                    // The configuration must have at least one stage, since First throws on an
                    // empty list. The new stage takes its DP, maxDP and targetMove from that first
                    // one, so only the lucky type and the combination are set here.
                    var first = c.configs.First();
                    c.configs =
                    [
                        new StageConfig
                        {
                            DP = first.DP,
                            maxDP = first.maxDP,
                            targetMove = first.targetMove,
                            luckyType = LuckyType.Combo,
                            combos = [((int)BoosterKind.Horizontalx5, (int)BoosterKind.Horizontalx4, 1)],
                        },
                    ];
                }
            )
            : null;

    /// <summary>
    /// Calls the factory once per record, so the four are separate objects and a change to one does
    /// not show in the others.
    /// </summary>
    private static List<CommonStageConfig> Records(Func<CommonStageConfig> make) =>
        [.. Enumerable.Range(0, 4).Select(_ => make())];
}
