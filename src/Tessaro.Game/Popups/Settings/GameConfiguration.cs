using Tessaro.Engine.Graphics3D;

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

    /// <summary>Two lamps and a matte finish, for slow devices.</summary>
    public RenderPipeline3D SD_Pipeline = new("SD", 2, false);

    /// <summary>Four lamps with the showroom reflections.</summary>
    public RenderPipeline3D HD_Pipeline = new("HD", 4, true);

    /// <summary>Every lamp the shader takes, with the showroom reflections.</summary>
    public RenderPipeline3D FHD_Pipeline = new("FHD", RenderPipeline3D.LampLimit, true);

    /// <summary>The cached configuration; tests may put their own in its place.</summary>
    public static GameConfiguration Instance
    {
        get => state.Value.instance ??= new GameConfiguration();
        set => state.Value.instance = value;
    }

    /// <summary>The pipeline in use; the built-in renderer when switched off.</summary>
    public static RenderQuality Active => state.Value.active;

    /// <summary>Switches the 3D pass to the pipeline of the saved quality, or back to the plain built-in one.</summary>
    public static void ActivePipeline(bool isActive)
    {
        var quality = !isActive ? RenderQuality.BuiltIn : SavedQuality(SettingOptions.Instance);
        state.Value.active = quality;
        RenderPipeline3D.Active = Instance.PipelineOf(quality);
    }

    RenderPipeline3D PipelineOf(RenderQuality quality) =>
        quality switch
        {
            RenderQuality.SD => SD_Pipeline,
            RenderQuality.HD => HD_Pipeline,
            RenderQuality.FHD => FHD_Pipeline,
            _ => RenderPipeline3D.Plain,
        };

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
