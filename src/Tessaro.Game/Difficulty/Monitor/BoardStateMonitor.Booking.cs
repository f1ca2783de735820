namespace Tessaro.Difficulty;

public sealed partial class BoardStateMonitor
{
    private const char FlyerLetter = 'F';
    private const char RocketLetter = 'R';
    private const char BombLetter = 'B';
    private const char DiscoLetter = 'D';

    // Plain swaps are products of two simple chips' numbers; any booster factor makes the swap a booster's.
    private const int SimpleChipCode = (int)ItemID.SimpleChip;
    private static readonly int[] BoosterFactors =
    [
        (int)ItemID.CrossGrayBomb,
        (int)ItemID.DiscoBall,
        (int)ItemID.Flyer,
    ];

    /// <summary>The ready-made booster kinds, as bits of <see cref="checkExistBooster"/>.</summary>
    [Flags]
    public enum PreBoosterBits
    {
        Flyer = 1,
        Rocket = 2,
        Bomb = 4,
        Disco = 8,
    }

    /// <summary>What each counter of <see cref="missedPreBoosters"/> counts.</summary>
    public enum MissedKey
    {
        PlainWhileFlyer = 1,
        PlainWhileRocket = 2,
        NoBombWhileBomb = 3,
        NoDiscoWhileDisco = 4,
        PlayedFlyer = 5,
        PlayedRocket = 6,
        PlayedBomb = 7,
        PlayedDisco = 8,
    }

    /// <summary>Counts every offered move the player's swap made; returns the letters that matched.</summary>
    private HashSet<char> BookPlayedPreBoosters()
    {
        var played = new HashSet<char>();
        foreach (var entry in preBoosterMoveList)
        {
            if (entry.Length == 0 || !entry.AsSpan(1).SequenceEqual(userLastSwap))
                continue;
            played.Add(entry[0]);
            if (abManager is not null)
                abManager.boosterCooldown = 0;
            switch (entry[0])
            {
                case BombLetter:
                    Add(MissedKey.PlayedBomb);
                    if (abManager is not null)
                        abManager.bombCooldown = 0;
                    break;
                case DiscoLetter:
                    Add(MissedKey.PlayedDisco);
                    if (abManager is not null)
                        abManager.discoCooldown = 0;
                    break;
                case FlyerLetter:
                    Add(MissedKey.PlayedFlyer);
                    break;
                case RocketLetter:
                    Add(MissedKey.PlayedRocket);
                    break;
            }
        }
        return played;
    }

    /// <summary>Counts the bigger offers the swap let pass: a smaller pre-booster or a plain swap made instead.</summary>
    private void BookLetPass(HashSet<char> played, int swapType)
    {
        if (played.Contains(DiscoLetter))
            return;
        if (played.Contains(FlyerLetter) || played.Contains(RocketLetter))
        {
            AddIf(PreBoosterBits.Bomb, MissedKey.NoBombWhileBomb);
            AddIf(PreBoosterBits.Disco, MissedKey.NoDiscoWhileDisco);
        }
        else if (played.Contains(BombLetter))
            AddIf(PreBoosterBits.Disco, MissedKey.NoDiscoWhileDisco);
        else if (IsPlainSwap(swapType))
        {
            AddIf(PreBoosterBits.Flyer, MissedKey.PlainWhileFlyer);
            AddIf(PreBoosterBits.Rocket, MissedKey.PlainWhileRocket);
            AddIf(PreBoosterBits.Bomb, MissedKey.NoBombWhileBomb);
            AddIf(PreBoosterBits.Disco, MissedKey.NoDiscoWhileDisco);
        }
    }

    /// <summary>A swap of plain chips only: a positive product with a simple chip factor and no booster factor.</summary>
    public static bool IsPlainSwap(int swapType) =>
        swapType > 0 && swapType % SimpleChipCode == 0 && BoosterFactors.All(f => swapType % f != 0);

    private void AddIf(PreBoosterBits offered, MissedKey key)
    {
        if ((checkExistBooster & (int)offered) != 0)
            Add(key);
    }

    private void Add(MissedKey key) => missedPreBoosters[(int)key] = missedPreBoosters.GetValueOrDefault((int)key) + 1;
}
