/*
 * Checks when VibrateManager lets an effect through, using the list of effects recorded by the
 * world's haptics service. The manager keeps a static time before which new effects are dropped,
 * so the outcome depends on the frames stepped between calls.
 */
using Tessaro.Engine.Platform;
using Tessaro.Local.Devices;
using Tessaro.Services;
using Tessaro.Services.Haptics;

namespace Tessaro.Game.Tests.Services;

public sealed class HapticsTests
{
    static RecordedHaptics Haptics(ServiceWorld game) => (RecordedHaptics)game.World.Services.Get<IHapticsService>();

    /// <summary>
    /// The block time lies between the two cases: three frames are too few, six are enough.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    public void Effects_inside_the_block_time_are_dropped(int framesApart, int played)
    {
        using var game = new ServiceWorld();
        VibrateManager.HapticLight();
        game.Step(framesApart);
        VibrateManager.HapticLight();
        Assert.Equal(played, Haptics(game).Played.Count);
    }

    [Fact]
    public void Nothing_plays_with_vibration_off_and_a_drill_blocks_a_hammer()
    {
        using var game = new ServiceWorld();
        Tessaro.Popups.SettingOptions.Instance.VibrateOn = false;
        VibrateManager.HapticHammer();
        Assert.Empty(Haptics(game).Played);
        // An effect refused by the setting must not start a block time either.
        Assert.Equal(0, VibrateManager.nextTime);
        Tessaro.Popups.SettingOptions.Instance.VibrateOn = true;
        VibrateManager.HapticDrill(new Tessaro.Engine.Scenes.SceneObject("Drill").AddComponent<VibrateManager>());
        game.Step(60);
        // Sixty frames after the drill began the hammer is still dropped, so only the drill's
        // effect is recorded.
        VibrateManager.HapticHammer();
        Assert.Equal(["Continuous 0.1 1 2"], Haptics(game).Played);
    }
}
