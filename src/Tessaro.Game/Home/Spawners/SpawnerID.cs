namespace Tessaro.Home;

/// <summary>The kinds of reward spawner; each member is named like the spawner class it stands for.</summary>
public enum SpawnerID
{
    CoinSpawner = 0,
    EventItemSpawner = 1,
    BookSpawner = 2,
    PrizeSpawner = 3,
    StarSpawner = 4,
}

/// <summary>One row of the spawner table: a kind and the key of its template.</summary>
[Serializable]
public sealed class SpawnerReference
{
    public SpawnerID id;
    public string reference = "";

    public SpawnerReference() { }

    public SpawnerReference(SpawnerID id, string reference)
    {
        this.id = id;
        this.reference = reference;
    }
}
