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

    public int showTaskLimitLevel = 17;
    public int showFeedbackLevel = 20;

    /// <summary>The cached configuration.</summary>
    public static GameConfiguration Instance => state.Value.instance ??= new GameConfiguration();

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
