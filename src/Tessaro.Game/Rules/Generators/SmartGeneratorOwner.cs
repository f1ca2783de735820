namespace Tessaro.Rules;

/// <summary>The owner id stamped on the plan records: the running search's id, or none between searches.</summary>
public static class SmartGeneratorOwner
{
    private static readonly Engine.WorldLocal<StrongBox> owner = new(() => new StrongBox());

    /// <summary>The id of the running search; <see cref="PoolableClass.FreeID"/> when none runs.</summary>
    public static int currentID
    {
        get => Volatile.Read(ref owner.Value.id);
        set => Volatile.Write(ref owner.Value.id, value);
    }

    private sealed class StrongBox
    {
        public int id = PoolableClass.FreeID;
    }
}
