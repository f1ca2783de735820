using Tessaro.Services.Assets;

namespace Tessaro.Services.Audio;

/// <summary>The game's audio table: the tracks and sounds that code and content ask for by name.</summary>
public static class AudioTable
{
    /// <summary>The content key prefix under which the synthesised sound library serves a clip.</summary>
    public const string KeyPrefix = "sounds/";

    public static readonly string[] Tracks = ["MenuMusic", "GameMusic", "GoVillaMusic"];

    /// <summary>Sounds by full name; the part before a "/" is the path.</summary>
    public static readonly string[] Sounds =
    [
        "Select",
        "PopupShow",
        "PrizeAppear",
        "PrizeOnLand",
        "SmallPrizeAppear",
        "SmallPrizeOnLand",
        "RewardClaim",
        "CoinSpawn",
        "CoinCollect",
        "StarSpawn",
        "Star",
        "Score",
        "ScoreRepeat",
        "LevelWin",
        "LevelLose",
        "Fireworks",
        "Wow",
        "SwapBegin",
        "SwapFailed",
        "ChipMatching",
        "BoosterCreation",
        "BonusBoosterCreation",
        "PowerBoxLost",
        "CrossBomb/Destroying",
        "Villa/Step1",
        "Villa/Step2",
        "Villa/Step3",
        "Villa/Step4",
        "Villa/Jump",
        "Villa/Land",
        "CarStart",
        "EngineIdle",
        "CarRush",
        "DroneFly",
        "DroneDrop",
        "DroneBreak",
        // Asked for by the board's pieces, the battle's jumpers and the timed goal.
        "Collect",
        "Destroy",
        "Drop",
        "MagnetPull",
        "Move",
        "StartFly",
        "TickTock",
        "BattleJump",
        "BattleLand",
        "BattleSplash",
        "BattleDrown",
    ];

    /// <summary>Names that screens ask for under words of their own, each played with a shipped sound.</summary>
    public static readonly (string Name, string Sound)[] Aliases =
    [
        ("select", "Select"),
        ("ClaimReward", "RewardClaim"),
        ("CollectNumber", "Score"),
        ("Spin", "SpinTick"),
        ("SpinBtn", "ButtonClick"),
    ];

    public static AudioAssistant_SO Default()
    {
        var table = new AudioAssistant_SO();
        var id = 0;
        foreach (var name in Tracks)
            table.musics.Add(
                new MusicTrack
                {
                    name = name,
                    trackRef = new KeyedAssetReference(KeyPrefix + name),
                    id = id++,
                }
            );
        foreach (var fullName in Sounds)
            table.sounds.Add(SoundOf(fullName, id++));
        foreach (var (name, sound) in Aliases)
            table.sounds.Add(
                new Sound
                {
                    name = name,
                    clipRefs = [new KeyedAssetReference(KeyPrefix + sound)],
                    id = id++,
                }
            );
        table.UpdatePath();
        return table;
    }

    static Sound SoundOf(string fullName, int id)
    {
        var slash = fullName.LastIndexOf('/');
        return new Sound
        {
            path = slash < 0 ? "" : fullName[..slash],
            name = slash < 0 ? fullName : fullName[(slash + 1)..],
            clipRefs = [new KeyedAssetReference(KeyPrefix + fullName)],
            id = id,
        };
    }
}
