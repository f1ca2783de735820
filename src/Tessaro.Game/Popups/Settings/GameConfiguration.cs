namespace Tessaro.Popups;

/// <summary>The quality a render pipeline is set up for.</summary>
public enum RenderQuality
{
    BuiltIn,
    SD,
    HD,
    FHD,
}

/// <summary>The game's settings asset: two level thresholds and the render pipeline of each quality.</summary>
public sealed class GameConfiguration
{
    static readonly Engine.WorldLocal<State> state = new(() => new State());

    public const int DefaultFeedbackLevel = 20;
    public const int DefaultTaskLimitLevel = 17;

    /// <summary>The last level after which the home screen opens the design task on its own.</summary>
    public int showTaskLimitLevel = DefaultTaskLimitLevel;

    /// <summary>The player level at which the rating prompt shows, once.</summary>
    public int showFeedbackLevel = DefaultFeedbackLevel;

    /// <summary>The cached configuration; tests may put their own in its place.</summary>
    public static GameConfiguration Instance
    {
        get => state.Value.instance ??= new GameConfiguration();
        set => state.Value.instance = value;
    }

    /// <summary>The pipeline in use; the built-in renderer when switched off.</summary>
    public static RenderQuality Active => state.Value.active;

    /// <summary>Switches to the pipeline of the saved quality, or back to the built-in renderer.</summary>
    public static void ActivePipeline(bool isActive)
    {
        // TODO(feature): hand the pipeline assets to the renderer once the desktop host has quality levels
        state.Value.active = !isActive ? RenderQuality.BuiltIn : SavedQuality(SettingOptions.Instance);
    }

    static RenderQuality SavedQuality(SettingOptions options) =>
        options.SDQualityOn ? RenderQuality.SD
        : options.HDQualityOn ? RenderQuality.HD
        : RenderQuality.FHD;

    sealed class State
    {
        public GameConfiguration? instance;
        public RenderQuality active = RenderQuality.BuiltIn;
    }
}
