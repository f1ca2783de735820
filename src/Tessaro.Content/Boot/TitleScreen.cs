using Tessaro.Engine.Assets;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Player;

namespace Tessaro.Content.Boot;

/// <summary>
/// The title screen's behaviour: counts presses of Play and answers each with a click and a change of the button's
/// tone, so a player (and the automated check) notices that the press arrived; the first press opens the player's
/// current level.
/// </summary>
// TODO(feature): Play opens the menu scene with the home once it exists, in place of the level.
public sealed class TitleScreen : Component
{
    private static readonly Color pressedTone = Color.FromHex("#ffd27a");
    private IAudioClip? click;

    public required Button Play { get; init; }

    public required Image PlayImage { get; init; }

    public AssetRef ClickSound = AssetRef.Sound("ButtonClick");

    /// <summary>How many times Play was pressed.</summary>
    public int Presses { get; private set; }

    /// <summary>Raised on each press, with the press count.</summary>
    public event Action<int>? Pressed;

    protected override void OnCreate() => Play.Clicked += OnPlay;

    protected override void OnDestroyed() => Play.Clicked -= OnPlay;

    private void OnPlay()
    {
        Presses++;
        PlayImage.Color = Presses % 2 == 1 ? pressedTone : Color.White;
        PlayClick();
        Pressed?.Invoke(Presses);
        // Presses that arrive while the level scene loads must not ask for it again.
        if (Presses == 1)
            SceneLoader.LoadLevel(PlayerStatus.Instance.level);
    }

    // TODO(feature): the game's audio service plays interface sounds in place of this direct call.
    private void PlayClick()
    {
        if (!World.Services.TryGet<IAudioDevice>(out var device) || !device.IsReady)
            return;
        click ??= LoadClick(device);
        if (click is not null)
            device.Play(click);
    }

    private IAudioClip? LoadClick(IAudioDevice device)
    {
        var loader = AssetLoader.Of(World);
        var handle = loader.Load<SoundBuffer>(ClickSound);
        if (handle.Result is not { } sound)
            return null;
        var samples = new AudioSamples(
            sound.Name,
            sound.Samples.ToArray(),
            sound.Channels,
            sound.SampleRate,
            sound.Loop
        );
        loader.Release(handle);
        return device.Load(samples);
    }
}
