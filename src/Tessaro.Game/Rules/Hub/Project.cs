using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>The in-level event hub of the game scene, with the board's tuning values and the colour-mask seed.</summary>
public sealed partial class Project : Singleton<Project>
{
    public const int MinRandomSeed = 9;
    public const int MaxRandomSeed = 998;

    /// <summary>Falling speed by seconds of falling, as the scene sets it; null keeps the built-in curve.</summary>
    public Func<float, float>? chip_velocity_curve_editor;
    public float maxVelocityEditor = 12f;
    public float startVelocityMultiplierEditor = 0.9f;
    public float multiplierAccelationEditor;
    public float maxVelocityMultiplierEditor = 0.9f;
    public float chip_bounce_ratio_editor = 0.1f;
    public float chip_bounce_deltatime_mulitplier_editor = 1f;
    public float velocity_multiplier_onRefill_min_editor = 0.15f;
    public float velocity_multiplier_onRefill_max_editor = 0.39f;
    public float velocity_multiplier_booster = 0.22f;
    public float chip_falling_space_editor = 0.81f;
    public float chip_falling_cheo_space_editor = 0.86f;

    /// <summary>Quiet time before matching resumes after the board settles.</summary>
    public float delay_matching = 0.1f;
    public string iosAppID = "";

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        randomSeed = NewRandomSeed();
        ApplySceneTuning();
    }

    /// <summary>A fresh seed factor for the session colour mask.</summary>
    public static int NewRandomSeed() => EngineRandom.Range(MinRandomSeed, MaxRandomSeed + 1);

    protected override void OnUpdate() => CopyEditorValues();

    // The game scene is being left: what its objects subscribed goes with it.
    protected override void OnDisable()
    {
        if (IsInstance && Owner.Scene is { } scene)
            ClearDelegates(scene);
    }

    // The hot board code reads statics; these five follow the scene's values every frame.
    private void CopyEditorValues()
    {
        velocity_multiplier_onRefill_max = velocity_multiplier_onRefill_max_editor;
        velocity_multiplier_onRefill_min = velocity_multiplier_onRefill_min_editor;
        velocity_multiplier_onCreateBomb = velocity_multiplier_booster;
        chip_falling_space = chip_falling_space_editor;
        chip_falling_cheo_space = chip_falling_cheo_space_editor;
    }

    // The physics values that the scene owns are handed to the statics once, when the hub starts.
    private void ApplySceneTuning()
    {
        if (chip_velocity_curve_editor is not null)
            chip_velocity_curve = chip_velocity_curve_editor;
        maxVelocity = maxVelocityEditor;
        startVelocityMultiplier = startVelocityMultiplierEditor;
        multiplierAccelation = multiplierAccelationEditor;
        maxVelocityMultiplier = maxVelocityMultiplierEditor;
        chip_bounce_ratio = chip_bounce_ratio_editor;
        chip_bounce_deltatime_mulitplier = chip_bounce_deltatime_mulitplier_editor;
    }
}
