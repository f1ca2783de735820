/*
 * Tests music, sound effects and the sound table, mostly by looking at what reaches a fake device
 * instead of listening. StartAudio puts the device and one fake clip per name into the world and
 * then creates the AudioAssistant, which finds both there. Requests are made through PlayMusic or
 * the static PlaySound, frames are stepped so that loading, fading and the mix window can proceed,
 * and the device's list of plays gives the result. Two tests need no device: one compares the
 * table with the shipped sound files, the other checks the table's own contents.
 */
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Game.Tests.Services;

public sealed class AudioTests
{
    [Fact]
    public void TheShippedSoundsHoldEveryNameTheTableAsksFor()
    {
        var library = SoundLibrary.Load(ShippedSoundsFolder());
        // An alias has no sound of its own, so it is checked by the name of the sound it points
        // to.
        Assert.All(
            AudioTable.Tracks.Concat(AudioTable.Sounds).Concat(AudioTable.Aliases.Select(a => a.Sound)),
            name => Assert.Contains(name, library.Names)
        );
    }

    // The game's assets are copied beside the program, and so beside the tests.
    static string ShippedSoundsFolder() => Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    /// <summary>
    /// The device and the clips are registered before the component exists, so that it can find
    /// them from its first frame. A test that needs sounds to last sets KeepPlaying on the returned
    /// device before anything plays.
    /// </summary>
    static (AudioAssistant Audio, FakeAudioDevice Device) StartAudio(ServiceWorld game)
    {
        var device = new FakeAudioDevice();
        game.World.Services.Register<IAudioDevice>(device);
        foreach (var name in AudioTable.Sounds.Concat(AudioTable.Tracks))
            game.Content.Register(AudioTable.KeyPrefix + name, () => new FakeAudioDevice.Clip(name, 0.5f));
        var audio = new SceneObject("Audio").AddComponent<AudioAssistant>();
        return (audio, device);
    }

    [Fact]
    public void A_paused_countdown_holds_its_sound_and_lets_it_go_on_with_the_countdown()
    {
        using var game = new ServiceWorld();
        var (_, device) = StartAudio(game);
        // Without this the fake voice would count as finished at once, and the pause would have no
        // running sound to hold.
        device.KeepPlaying = true;
        var countdown = new SceneObject("Countdown").AddComponent(
            new Tessaro.Racing.Countdown
            {
                b_ActivateCountdown = true,
                list_Txt = ["3", "2", "1", "GO!"],
                list_Audio = ["Score", "Score", "Score", "LevelWin"],
            }
        );
        game.Step(2);
        var beep = Assert.Single(device.Plays, p => p.Name == "Score").Voice;

        // Pause is a toggle: this call stops the timer and the beep, and the second call below
        // lets both go on.
        countdown.Pause();
        var frozen = countdown.Timer;
        game.Step(30);
        Assert.True(beep.Paused);
        Assert.Equal(frozen, countdown.Timer);

        countdown.Pause();
        Assert.False(beep.Paused);
    }

    [Fact]
    public void A_cascade_plays_its_match_sound_once_per_mix_window()
    {
        using var game = new ServiceWorld();
        var (_, device) = StartAudio(game);
        // Four requests in each of 60 frames make 240 in all; a sixth play is allowed because the
        // last window may open right at the end.
        for (var frame = 0; frame < 60; frame++)
        {
            for (var chip = 0; chip < 4; chip++)
                AudioAssistant.PlaySound("ChipMatching");
            game.Step();
        }
        var plays = device.Plays.Count(p => p.Name == "ChipMatching");
        // One second of cascade is five windows of 0.2 s.
        Assert.InRange(plays, 5, 6);
    }

    [Fact]
    public void Music_changes_by_track_name_and_a_repeated_request_does_not_restart_it()
    {
        using var game = new ServiceWorld();
        var (audio, device) = StartAudio(game);
        audio.PlayMusic("MenuMusic");
        // The repeat is tried twice, here while the first request is still under way and again
        // after 30 frames when the track is running, since the two cases meet the assistant in
        // different states.
        audio.PlayMusic("MenuMusic");
        game.Step(30);
        audio.PlayMusic("MenuMusic");
        game.Step(30);
        Assert.Equal(["MenuMusic"], device.Plays.Select(p => p.Name));
        audio.PlayMusic("GameMusic");
        // Forty frames leave time for the change of track to finish, so the volume checked below
        // is the final one and not a step of the fade.
        game.Step(40);
        Assert.Equal(["MenuMusic", "GameMusic"], device.Plays.Select(p => p.Name));
        Assert.Equal("GameMusic", audio.currentMusic);
        Assert.Equal(0.5f, device.Plays[^1].Voice.Volume, 3);
    }

    [Fact]
    public void A_track_that_arrives_after_another_was_asked_for_is_not_faded_in()
    {
        using var game = new ServiceWorld();
        var (audio, device) = StartAudio(game);
        audio.PlayMusic("GameMusic");
        game.Step(40);
        // The home's track is still on its way when a level asks for its own, which is loaded already.
        audio.PlayMusic("MenuMusic");
        // No frame passes between the two requests, so the menu track's load finishes after the
        // game track has been asked for again. The late arrival must neither replace the clip nor
        // be played.
        audio.PlayMusic("GameMusic");
        game.Step(40);

        Assert.Equal("GameMusic", audio.musicSource!.clip!.Name);
        Assert.DoesNotContain("MenuMusic", device.Plays.Select(p => p.Name));
    }

    [Fact]
    public void A_track_readied_ahead_plays_as_soon_as_it_is_asked_for()
    {
        using var game = new ServiceWorld(repeatable: false);
        var (audio, device) = StartAudio(game);
        audio.ReadyMusic("GameMusic");
        // Lets the load finish; readying a track must not make it heard.
        game.Step(3);
        Assert.Empty(device.Plays);

        audio.PlayMusic("GameMusic");
        // No frame is stepped after the request, so the play must have started inside PlayMusic
        // itself.
        Assert.Equal(["GameMusic"], device.Plays.Select(p => p.Name));
    }

    [Fact]
    public void With_every_source_busy_a_sound_is_dropped_and_not_entered_in_the_window()
    {
        using var game = new ServiceWorld();
        var (_, device) = StartAudio(game);
        device.KeepPlaying = true;
        // Each request uses a different name, because the mix window would drop repeats and leave
        // sources free.
        foreach (var name in AudioTable.Sounds.Take(AudioAssistant.SoundSourceCount))
            AudioAssistant.PlaySound(name);
        game.Step(2);
        AudioAssistant.PlaySound("PowerBoxLost");
        game.Step(2);
        Assert.Equal(AudioAssistant.SoundSourceCount, device.Plays.Count);
        // If the dropped sound were entered here, the next request for it would be refused as a
        // repeat although nobody had heard the first.
        Assert.DoesNotContain("PowerBoxLost", AudioAssistant.mixBuffer);
    }

    [Fact]
    public void The_table_holds_every_name_the_game_asks_for()
    {
        var table = AudioTable.Default();
        Assert.Equal(["MenuMusic", "GameMusic", "GoVillaMusic"], table.musics.Select(m => m.fullName));
        // The full name is split at the slash into path and name, but lookups use the whole of it.
        var crossBomb = table.sounds.Single(s => s.fullName == "CrossBomb/Destroying");
        Assert.Equal(("CrossBomb", "Destroying"), (crossBomb.path, crossBomb.name));
        Assert.Equal(52, table.sounds.Select(s => s.fullName).Distinct().Count());
        // ClaimReward is an alias: it keeps its own name in the table while its clip key leads to
        // the RewardClaim sound.
        Assert.Equal("sounds/RewardClaim", table.sounds.Single(s => s.fullName == "ClaimReward").clipRefs[0].Key);
    }

    [Fact]
    public void Volumes_follow_the_settings_and_a_pause_silences_everything_until_resume()
    {
        using var game = new ServiceWorld();
        var (audio, _) = StartAudio(game);
        // The player's setting wins over the assistant's own switch, so the volume stays 0 even
        // with MusicOn set to true.
        Tessaro.Popups.SettingOptions.Instance.MusicOn = false;
        audio.MusicOn = true;
        Assert.Equal(0f, audio.musicVolume);
        Tessaro.Popups.SettingOptions.Instance.SoundOn = false;
        audio.soundVolume = 1f;
        Assert.Equal(1f, audio.soundVolume);
        // A pause only masks the volume: it reads 0 meanwhile, and the earlier value of 1 returns
        // on resume.
        audio.Pause();
        Assert.Equal(0f, audio.soundVolume);
        audio.Resume();
        Assert.Equal(1f, audio.soundVolume);
    }
}
