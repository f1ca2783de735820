/*
 * Keeps a tester's selection (task type, up to two boosters, column, cell) in plain fields and
 * turns it into a stage task on demand. The Assign methods change only that selection;
 * ExcuteBoosterCreation reads it, or the config fields, builds the task and queues it on
 * APManager. BoosterKind.Match3 marks a booster place as empty throughout. The text handlers
 * bypass the selection and write parsed numbers straight to shared game values or the preference
 * store, while Record appends to its own list and queues nothing.
 */
using System.Globalization;
using Tessaro.Engine.Ui;
using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>
/// A testers' and level designers' tool in the game scene: pick a generator task and its boosters and fire it at
/// once, tune a few falling constants, record stage tasks, and save the running board as a level file.
/// </summary>
public sealed partial class StragyBoosterRecorder : Singleton<StragyBoosterRecorder>
{
    public const string MaxBlastSizeKey = "MaxBlastSize";

    public int saveLevel;
    public bool usingConfig;
    public bool forceMixable;
    public SmartGeneratorTaskType configTaskType;
    public BoosterKind configNewBooster;
    public BoosterKind configExistBooster;
    public int botTimescale = 1;
    public PType progressType;
    public RecorderAction action;
    public List<StageTask> datas = [];
    public SmartGeneratorTaskType taskType = SmartGeneratorTaskType.None;
    /// <summary>
    /// Match3 here means that no booster is picked yet; AssignBooster relies on it to find the next
    /// free place.
    /// </summary>
    public BoosterKind booster1 = BoosterKind.Match3;
    public BoosterKind booster2 = BoosterKind.Match3;
    public int2 nearMatchPos = int2.Zero;
    public int boosterAtColumIndex = -1;
    public TextInput? inputMaxBlast;
    public TextInput? spacingChip;
    public TextInput? startVelocityRefillChip;
    public TextInput? indexCurve;
    public TextInput? spacingChipSlow;
    /// <summary>
    /// The task type the current booster picks belong to; None until a task has been fired, and a
    /// change from it makes AssignBooster drop the old picks.
    /// </summary>
    public SmartGeneratorTaskType lastTask = SmartGeneratorTaskType.None;
    public bool runHumanBotOk;
    public bool firstCall = true;

    /// <summary>The task types a tester may fire without picking a booster.</summary>
    private static readonly SmartGeneratorTaskType[] boosterlessTypes =
    [
        SmartGeneratorTaskType.MatchNearPositions,
        SmartGeneratorTaskType.NoBooster,
        SmartGeneratorTaskType.FreeMatch,
        SmartGeneratorTaskType.LightNoBooster,
        SmartGeneratorTaskType.LightFreeMatch,
    ];

    /// <summary>
    /// Task types for which AssignBooster fills booster1 and booster2; any type not listed here
    /// keeps booster2 at Match3.
    /// </summary>
    private static readonly SmartGeneratorTaskType[] twoBoosterTypes =
    [
        SmartGeneratorTaskType.MultiBoosters,
        SmartGeneratorTaskType.PreboosterMixableBooster,
        SmartGeneratorTaskType.BoosterMixableBooster,
    ];

    public void Init()
    {
        // The running session's level wins over the selected design's number, and 0 means neither
        // exists. Calling Init again overwrites a number set since.
        saveLevel = SessionInfo.current?.level ?? LevelDesign.selected?.number ?? 0;
        Project.OnGeneratorTaskDone.AddListenerOnce(OnGeneratorTaskDone);
    }

    public void OnGeneratorTaskDone(SmartGeneratorTask? task, SmartGeneratorTaskResult result) { }

    public void OnValueChanged(string text) => WithNumber(text, v => Project.chip_falling_space = v);

    public void OnValueChanged2(string text) => WithNumber(text, v => Project.velocity_multiplier_onRefill_min = v);

    public void OnValueChanged3(string text) => WithNumber(text, v => Project.velocity_multiplier_onRefill_max = v);

    public void OnValueMaxBlastChanged(string text) =>
        WithNumber(text, v => GamePrefs.Store.SetFloat(MaxBlastSizeKey, v));

    public void OnValueChanged4(string text) { }

    /// <summary>A field's text that is no number changes nothing.</summary>
    private static void WithNumber(string text, Action<float> apply)
    {
        // The invariant culture makes "1.5" parse the same on every machine; "1,5" is rejected
        // because this style allows no thousands separator.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            apply(value);
    }

    public void AssignTask(SmartGeneratorTaskType type) => taskType = type;

    public void AssignNumber(int keycodeNumber)
    {
        // Keys count from 1 and columns from 0: key 3 gives column 2 and the cell int2.Get(2, 1),
        // while key 0 gives column -1, the field's initial value.
        boosterAtColumIndex = keycodeNumber - 1;
        nearMatchPos = int2.Get(keycodeNumber - 1, 1);
    }

    /// <summary>Picks a booster for the chosen task: two-booster tasks fill both in turn, others take one.</summary>
    public void AssignBooster(BoosterKind type)
    {
        if (usingConfig && taskType == SmartGeneratorTaskType.None)
            (taskType, booster1, booster2) = (configTaskType, configNewBooster, configExistBooster);
        if (taskType == SmartGeneratorTaskType.None)
            return;
        // Picks made for another task type must not leak into this one, so both places are emptied
        // before the new pick is stored.
        if (taskType != lastTask && lastTask != SmartGeneratorTaskType.None)
        {
            lastTask = taskType;
            booster1 = booster2 = BoosterKind.Match3;
        }
        // With a two-booster task, picking A, B, then C gives (A, Match3), (A, B), then (C,
        // Match3): a third pick starts a new pair.
        if (!twoBoosterTypes.Contains(taskType))
            (booster1, booster2) = (type, BoosterKind.Match3);
        else if (booster1 == BoosterKind.Match3)
            booster1 = type;
        else if (booster2 == BoosterKind.Match3)
            booster2 = type;
        else
            (booster1, booster2) = (type, BoosterKind.Match3);
    }

    /// <summary>Fires the picked (or configured) task through the progress manager's request path.</summary>
    public void ExcuteBoosterCreation()
    {
        StageTask task;
        if (usingConfig && firstCall)
        {
            // No column is passed here, so the default 0 applies whatever AssignNumber stored.
            task = CreatProgressContext(configTaskType, [configNewBooster, configExistBooster]);
            task.useExitBooster = true;
        }
        else
        {
            // Testing booster1 is enough for manual picks, as they fill it before booster2; a
            // two-booster task can therefore be fired with only one picked.
            var noBooster = booster1 == BoosterKind.Match3;
            if (noBooster && !boosterlessTypes.Contains(taskType))
                return;
            task = CreatProgressContext(taskType, [booster1, booster2], boosterAtColumIndex);
        }
        APManager.AddQueueTask(task, true, forceMixable, true, 1);
        MatchThreeSwapGameState.Instance?.SaveCurrentTask(task.taskType, booster1, booster2);
        // Remembering the fired type lets the next AssignBooster call notice that the tester has
        // switched tasks.
        lastTask = task.taskType;
    }

    public static StageTask CreatProgressContext(
        SmartGeneratorTaskType type,
        BoosterKind[] boosters,
        int columIndex = 0
    ) => CPManager.CreatProgressContext(type, boosters, columIndex);

    public void Record(
        int remainDifficultPoint,
        int remainMove,
        SmartGeneratorTaskType taskType,
        BoosterKind b1,
        BoosterKind b2
    )
    {
        // The parameter hides the field of the same name, so the caller's task type is stored, not
        // the tester's pick; the two remain values are not kept.
        if (action == RecorderAction.Record)
            datas.Add(StageTask.Create(taskType, [b1, b2], null));
    }

    public void ClearLog() { }

    public void LogFuntionKey() { }
}
