using Tessaro.Engine.Graphics;

namespace Tessaro.Racing;

/// <summary>The race's pause button: a toggle on every part of the race at once; pressed again, all resume.</summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    public const string ParticleTag = "ParticleSystem";

    /// <summary>The effects that were playing when the race paused: only they play on again.</summary>
    private readonly List<ParticleSystem> pausedEffects = [];

    public bool Paused { get; private set; }

    public void PauseGame()
    {
        Paused = !Paused;
        Countdown.Instance?.Pause();
        Game_Manager.Instance?.Pause();
        foreach (var camera in World.Scenes.FindAll<Cam_Follow>())
        {
            if (camera.Owner.Tag == Cam_Follow.CameraTag)
                camera.Pause();
        }
        ToggleEffects();
        if (LapCounter.Instance is { } counter)
            counter.b_Pause = !counter.b_Pause;
    }

    private void ToggleEffects()
    {
        if (!Paused)
        {
            foreach (var effect in pausedEffects)
                effect.Play();
            pausedEffects.Clear();
            return;
        }
        foreach (var effect in World.Scenes.FindAll<ParticleSystem>())
        {
            if (effect.Owner.Tag != ParticleTag || !effect.IsPlaying || effect.IsPaused)
                continue;
            effect.Pause();
            pausedEffects.Add(effect);
        }
    }
}
