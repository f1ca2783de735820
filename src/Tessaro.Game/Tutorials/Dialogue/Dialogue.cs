using System.Xml;
using System.Xml.Linq;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;

namespace Tessaro.Tutorials;

/// <summary>
/// The scripted tutorial of a level: a list of actions read from the level file, played one after another once the
/// board is ready, the first time the level is played.
/// </summary>
public sealed partial class Dialogue : ILevelExtension
{
    /// <summary>The kind of the action that is running.</summary>
    public enum TutID
    {
        None = 0,
        Match = 1,
        Booster = 2,
    }

    public const string ActionsParameter = "actions";
    public const string LevelDoneKey = "TutorialLevel";
    public const string ListErrorTag = "Dialogue GetActionList";
    public const string ParseErrorTag = "Dialogue Parse";

    static readonly WorldLocal<State> state = new(() => new State());

    public TutID tutID;
    public List<ActionInfo>? actions;

    /// <summary>The action being played, until it ends.</summary>
    ActionInfo? running;

    /// <summary>Where speech bubbles go.</summary>
    public SceneObject? canvas;

    /// <summary>The live dialogue of the level, or none.</summary>
    public static Dialogue? instance => state.Value.instance is { } live && live.IsAlive() ? live : null;

    /// <summary>
    /// While true the level shows no hints, the pause button rests and only a booster action's booster reacts. The
    /// game scene's flag is the one those parts read, so it follows this one.
    /// </summary>
    public static bool isTutShowing
    {
        get => state.Value.tutShowing;
        set
        {
            state.Value.tutShowing = value;
            if (Home.GameScene.Instance is { } scene)
                scene.isTutShowing = value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        state.Value.instance = this;
    }

    // Under the board camera the dim and the bubbles go where the camera goes, as it pans down a deep level. The
    // world position is kept: the camera stands in front of the board, and at its own depth the dim would be clipped.
    void FollowBoardCamera()
    {
        if (Home.GameScene.Instance?.fieldCamera is { } camera)
            Owner.SetParent(camera.Owner, keepWorld: true);
    }

    protected override void WhenDestroyed()
    {
        if (state.Value.instance == this)
            state.Value.instance = null;
        base.WhenDestroyed();
    }

    public override void Setup(LevelExtensionInfo record)
    {
        tutID = TutID.None;
        // A pooled dialogue comes back under the pool's holder: each level puts it under that level's camera.
        FollowBoardCamera();
        UIFocus.SetTransparentBlock(true);
        actions = GetActionList(record);
        foreach (var action in actions)
            action.OnDialogueCreated();
        state.Value.hasDialogue = true;
        isTutShowing = true;
        Project.onLevelCreate.RemoveListener(Show);
        Project.onLevelCreate.AddListener(Show);
    }

    /// <summary>The script's actions in play order; what cannot be read is reported and left out.</summary>
    public static List<ActionInfo> GetActionList(LevelExtensionInfo record)
    {
        var list = new List<ActionInfo>();
        try
        {
            var root = ReadScript(GetActionParameter(record).Text).Root!;
            foreach (var element in root.Elements())
            {
                if (ParseOne(element) is not { } action)
                    continue;
                action.SetTutID();
                list.Add(action);
            }
        }
        catch (Exception error)
        {
            QvAnalytic.Error(ListErrorTag, error);
        }
        return list;
    }

    /// <summary>Scripts may come from remote level files: no document type definitions, no outside entities.</summary>
    static XDocument ReadScript(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersFromEntities = 0,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader);
    }

    static ActionInfo? ParseOne(XElement element)
    {
        try
        {
            return ActionInfo.Parse(element);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            QvAnalytic.Error(ParseErrorTag, error);
            return null;
        }
    }

    /// <summary>The record's "actions" parameter, added empty when it has none.</summary>
    public static LevelParameter GetActionParameter(LevelExtensionInfo record)
    {
        if (record.levelParameters.Find(static p => p.name == ActionsParameter) is { } found)
            return found;
        var added = new LevelParameter(ActionsParameter);
        record.levelParameters.Add(added);
        return added;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        tutID = TutID.None;
        Project.onLevelCreate.RemoveListener(Show);
        InterruptRunning();
        ActionSay.HideBubble();
        CompleteActions();
    }

    // Killed mid-action (the testers' bot cancels a lesson it cannot answer): the action's routine stopped with
    // the kill, so it is told to take down its focus itself, or lifted slots stay drawn above the board.
    void InterruptRunning()
    {
        var action = running;
        running = null;
        action?.OnInterrupted();
    }

    void CompleteActions()
    {
        if (actions is not { } list)
            return;
        actions = null;
        foreach (var action in list)
            action.OnDialogueComplete();
    }

    public static string LevelKey(int level) =>
        LevelDoneKey + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static int CurrentLevel => SessionInfo.current?.level ?? 0;

    sealed class State
    {
        public Dialogue? instance;
        public bool tutShowing;
        public bool hasDialogue;
    }
}
