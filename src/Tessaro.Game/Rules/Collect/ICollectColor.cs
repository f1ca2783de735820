namespace Tessaro.Rules;

/// <summary>A board piece that collects plain chips of its own colour.</summary>
public interface ICollectColor
{
    /// <summary>Lower collects first.</summary>
    int collectOrder { get; }

    /// <summary>Chips still wanted.</summary>
    int targetCount { get; }

    /// <summary>Only the root piece of a multi-slot collector registers.</summary>
    bool isRoot { get; }

    /// <summary>The collector's own content: its colour and the slot it stands on.</summary>
    ISlotContent content { get; }

    /// <summary>Takes one chip, which flies in after the delay.</summary>
    void Collect(ISlotContent chip, float delay);
}

/// <summary>A board piece that collects contents of one kind.</summary>
public interface ICollectItem
{
    ItemID collectID { get; }

    int collectOrder { get; }

    int targetCount { get; }

    bool isRoot { get; }

    void Collect(ISlotContent content, float delay);
}
