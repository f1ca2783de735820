using Tessaro.Engine.Audio;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Cars;

/// <summary>The sounds of car restoration.</summary>
public enum CarSound
{
    ChangeOption_1 = 0,
    ChangeOption_2 = 1,
    ChangeOption_3 = 2,
    ChangeOption_4 = 3,
    ChangeOption_5 = 4,
    Install = 5,
    Remove = 6,
    ShakeCar = 7,
    Grinding_On = 8,
    Grinding_Off = 9,
    Wash = 10,
    PaintShort = 11,
    Paint = 12,
    PaintFill = 13,
    ScreenSplash = 14,
}

/// <summary>One sound of the car's list; several entries may share an id.</summary>
public sealed class CarSoundItem
{
    public CarSound soundId;
    public IAudioClip? sound;

    /// <summary>The game's sound name, used when no clip is set.</summary>
    public string soundName = "";
}

/// <summary>The car scenes' sound list, played through the game's audio service.</summary>
public sealed class CarSoundManager : Component
{
    private const string OptionPrefix = "ChangeOption_";

    public List<CarSoundItem> soundItems = [];

    public void PlaySound(CarSound id)
    {
        foreach (var item in soundItems.Where(i => i.soundId == id))
            Play(item);
    }

    public IAudioClip? FindSound(CarSound id) => soundItems.FirstOrDefault(i => i.soundId == id)?.sound;

    public void PlaySoundWhile(CarSound id, Func<bool> condition)
    {
        if (FindSound(id) is { } clip)
            AudioAssistant.PlaySoundWhile(clip, condition, -1);
    }

    /// <summary>The sound of the option at an index; indexes 0 to 4 have one.</summary>
    public void PlayChangeSound(int index)
    {
        var name = OptionPrefix + (index + 1);
        foreach (var item in soundItems.Where(i => i.soundId.ToString() == name))
            Play(item);
    }

    public void StopSound() => AudioAssistant.Current?.StopSound();

    /// <summary>Lowers the sounds to silence over the seconds, stops them, and gives the volume back.</summary>
    public void FadeSound(float seconds) => StartRoutine(FadeSoundRoutine(seconds));

    private IEnumerator<object?> FadeSoundRoutine(float seconds)
    {
        if (AudioAssistant.Current is not { } audio)
            yield break;
        var volume = audio.soundVolume;
        var left = seconds;
        while (left > 0f)
        {
            var step = World.Clock.DeltaTime;
            audio.soundVolume = Math.Max(0f, audio.soundVolume - step);
            left -= step;
            yield return null;
        }
        audio.StopSound();
        audio.soundVolume = volume;
    }

    private static void Play(CarSoundItem item)
    {
        if (item.sound is not null)
            AudioAssistant.PlaySound(item.sound);
        else if (item.soundName.Length > 0)
            AudioAssistant.PlaySound(item.soundName);
    }
}
