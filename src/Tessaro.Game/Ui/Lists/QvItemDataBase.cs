namespace Tessaro.Ui;

/// <summary>The base of every list record: its place in the bound array and how the list treats its cell.</summary>
[Serializable]
public abstract class QvItemDataBase
{
    /// <summary>The record's position in the array last bound; -1 until bound.</summary>
    public int itemIndex = -1;

    /// <summary>The last position of that array.</summary>
    public int maxIndex;

    /// <summary>A slot for the cell showing the record; the framework leaves it alone.</summary>
    [NonSerialized]
    public QvItemBase? item;

    /// <summary>Only unlocked records can be selected.</summary>
    public bool unlocked = true;

    /// <summary>The record's cell stays inactive.</summary>
    public bool isDisable;

    public bool ignoreDelay;

    /// <summary>A length of its own along the list; 0 takes the list's.</summary>
    public float cellSize;

    /// <summary>The record whose cell stays pinned at the list's lower edge while it is scrolled away.</summary>
    public bool pinned;

    public T? Cast<T>()
        where T : QvItemDataBase => (T)this;
}
