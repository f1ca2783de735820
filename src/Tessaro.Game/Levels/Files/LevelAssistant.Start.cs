namespace Tessaro.Levels;

public sealed partial class LevelAssistant
{
    /// <summary>A computed move count at or below this reverts to the file's own.</summary>
    public const int MinimumMoves = 17;

    const string StartFailedTag = "LevelAssistant StartLevel";

    /// <summary>Raised with a message for the player when a level cannot start; the home screen takes over.</summary>
    public readonly Event<string> onStartFailed = new();

    public void StartCurrentLevel() => StartLevel(PlayerStatus.Instance.level);

    /// <summary>
    /// Starts a level. A missing or broken file, or a name the catalogue does not know, is reported and sends the
    /// player home before any session begins, so no life is taken.
    /// </summary>
    public void StartLevel(int level)
    {
        if (LiveEvents.Of(LiveEvent.EnergyWar).IsJoined)
            Events.EnergyWarStatus.Instance.OnLevelStart();
        if (LiveEvents.Of(LiveEvent.TopLeague).IsJoined)
            level = Events.TopLeagueStatus.Instance.GetRandomLevelNew();
        try
        {
            LevelDesign.selected = ReadForStart(level);
        }
        catch (Exception failure)
        {
            FailStart(level, failure);
            return;
        }
        var selected = LevelDesign.selected;
        var running = AttemptStart.Decide(selected);
        var bonusMoves = AttemptStart.BonusMoves(running);
        AutoBalancingManager.bonusMove += bonusMoves;
        var remote = GetRemoteMoveCount(
            selected,
            PlayModeContext.Instance?.progressConfig,
            PipelineDataManager.Instance.UserSkillLevel,
            running
        );
        selected.movesCount = ResolveMoves(selected.movesCount, remote, bonusMoves);
        // The game scene starts the session itself once the start has succeeded and the start boosters are handed over.
    }

    /// <summary>The remote setting's move count, or -1 to keep the file's.</summary>
    public static int GetRemoteMoveCount(
        LevelDesign levelDesign,
        ProgressConfig? pc,
        UserSkillLevel skill,
        BonusExp running
    ) => RemoteMoveCount.Of(levelDesign, pc, skill, running);

    /// <summary>The moves a level starts with: the remote count when set, plus any bonus, unless that drops too low.</summary>
    public static int ResolveMoves(int fileMoves, int remoteMoves, int bonusMoves)
    {
        var moves = remoteMoves >= 1 ? remoteMoves : fileMoves;
        if (bonusMoves != 0)
            QvLogger.Log(
                bonusMoves > 0 ? $"Công thêm {bonusMoves} moves " : $"Trừ {bonusMoves} moves ",
                LogColor.yellow
            );
        moves += bonusMoves;
        return moves <= MinimumMoves ? fileMoves : moves;
    }

    LevelDesign ReadForStart(int level)
    {
        LoadLevel(level);
        var loaded = design?.Load() ?? throw new FileNotFoundException($"No level file for level {level}");
        CheckResources(loaded);
        return loaded;
    }

    /// <summary>Resolves goals, extensions and every content name on a throwaway copy, so the start fails here, not mid-bake.</summary>
    static void CheckResources(LevelDesign loaded)
    {
        if (Content.Instance is not { } catalogue)
            return;
        loaded.Clone().GetResource();
        var unknown = loaded
            .slots.SelectMany(s => s.content)
            .Concat(loaded.bigObjects.Select(b => b.content).OfType<SlotContent>())
            .FirstOrDefault(c => !catalogue.itemNames.ContainsKey(c.name));
        if (unknown is not null)
            throw new FormatException($"Level {loaded.number} names an unknown piece {unknown.name}");
    }

    void FailStart(int level, Exception failure)
    {
        LevelDesign.selected = null;
        design = null;
        ErrorReport.Raise(StartFailedTag, failure);
        var message = $"Level {level} could not be opened. Please try again later.";
        // The message rides on the popup layer, which outlives the level screen, so it is still read at home.
        TextPopup.Show(message, TextPopup.DefaultSize);
        // The game scene listens: it takes the player home.
        onStartFailed.Invoke(message);
    }
}
