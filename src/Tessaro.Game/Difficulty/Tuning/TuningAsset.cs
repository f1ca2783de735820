using System.Text.Json;
using Tessaro.Engine;

namespace Tessaro.Difficulty;

/// <summary>
/// A tuning asset that ships with the game: the local copy of one remote JSON document, the text that is put into
/// the remote configuration, and for some documents the fallback while no remote document is held.
/// </summary>
public abstract class TuningAsset<TSelf, TDocument>
    where TSelf : TuningAsset<TSelf, TDocument>
    where TDocument : class
{
    /// <summary>The built-in asset of the game's content, used when no configuration holder lists one.</summary>
    public static readonly WorldLocal<Func<TSelf?>?> BuiltIn = new(() => null);

    static readonly WorldLocal<Box> cached = new(() => new Box());

    /// <summary>The remote key of the document: the class name.</summary>
    public string remoteConfig = typeof(TSelf).Name;

    /// <summary>The document as JSON text, written by <see cref="Generate"/>.</summary>
    public string remoteStr = "";

    /// <summary>The local document the authors fill.</summary>
    public abstract TDocument? LocalDocument { get; set; }

    /// <summary>The asset: the holder's slot when a holder exists, else the built-in one; only a found asset is kept.</summary>
    protected static TSelf? Find(Func<ResourceManager, TSelf?> slot)
    {
        var box = cached.Value;
        if (box.asset is not null)
            return box.asset;
        box.asset = ResourceManager.Instance is { } holder ? slot(holder) : BuiltIn.Value?.Invoke();
        return box.asset;
    }

    /// <summary>Forgets the kept asset, so the next use looks it up again.</summary>
    public static void Forget() => cached.Value.asset = null;

    /// <summary>Puts the local document in its canonical order; most documents keep their stored order.</summary>
    public virtual void Validate() { }

    /// <summary>Writes the local document as the JSON text of its remote key.</summary>
    public void Generate()
    {
        Validate();
        remoteStr = LocalDocument is { } document ? JsonSerializer.Serialize(document, FieldContract.Compact) : "";
    }

    /// <summary>Reads the JSON text back into the local document; an empty text is no document.</summary>
    public void ParseFromString() =>
        LocalDocument = string.IsNullOrEmpty(remoteStr)
            ? null
            : JsonSerializer.Deserialize<TDocument>(remoteStr, FieldContract.Compact);

    sealed class Box
    {
        public TSelf? asset;
    }
}
