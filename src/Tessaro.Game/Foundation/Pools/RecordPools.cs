using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>How the world's record pools (<see cref="ClassPool{T}"/>) make their permanent records.</summary>
public static class RecordPools
{
    private static readonly WorldLocal<Setting> setting = new(static () => new Setting());

    /// <summary>
    /// True when a repeatable world makes every permanent record at the pool's first set-up, as the program always
    /// does, instead of each the first time its place is handed out. A whole game played in a repeatable world sets
    /// it: made on first use, the records fill in over its first hundred levels, and its memory with them. Set it
    /// before the first pool is set up; a pool hands out the same records either way.
    /// </summary>
    public static bool UpFront
    {
        get => setting.Value.upFront;
        set => setting.Value.upFront = value;
    }

    /// <summary>
    /// True (the default) when a repeatable world, as it ends, hands its records to the next world of the process. A
    /// run that knows no world will follow (a tool's last game) sets it false, since restoring every record for
    /// nobody took its last game's end some tens of milliseconds.
    /// </summary>
    public static bool HandOn
    {
        get => setting.Value.handOn;
        set => setting.Value.handOn = value;
    }

    /// <summary>
    /// True (the default) when this world's pools, short of a record, take one that an ended world handed on before
    /// making a new one. What is left of an ended world may still point at the records it handed on, so a test that
    /// watches its own records being let go sets it false: its records then come from nowhere else.
    /// </summary>
    public static bool TakeHandedOn
    {
        get => setting.Value.takeHandedOn;
        set => setting.Value.takeHandedOn = value;
    }

    /// <summary>This world's setting, for a pool to read as its world ends, when the world may no longer be current.</summary>
    internal static Setting Current => setting.Value;

    internal sealed class Setting
    {
        public bool upFront;
        public bool handOn = true;
        public bool takeHandedOn = true;
    }
}
