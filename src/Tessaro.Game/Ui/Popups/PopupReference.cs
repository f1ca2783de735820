namespace Tessaro.Ui;

/// <summary>One entry of the popup registry: which template serves an identifier, and whether it is made ahead.</summary>
public sealed class PopupReference
{
    public PopupID id;

    /// <summary>The key the popup's template is loaded by.</summary>
    public string asset = "";

    /// <summary>The template gets a pool with one ready instance when the menu is entered.</summary>
    public bool preload;

    public bool menuOnly;

    public bool gameOnly;

    public PopupReference() { }

    public PopupReference(PopupID id, string asset)
    {
        this.id = id;
        this.asset = asset;
    }

    /// <summary>The search filter of the registry view: the identifier's name contains the text, ignoring case.</summary>
    public bool IsMatch(string searchString) =>
        id.ToString().ToLowerInvariant().Contains(searchString.ToLowerInvariant(), StringComparison.Ordinal);

    /// <summary>
    /// Puts the preloaded entries first and keeps the authored order within each group (a stable sort).
    /// </summary>
    public static void SortByPreload(List<PopupReference> registry)
    {
        var sorted = registry.OrderBy(static entry => entry, PreloadFirst.Instance).ToList();
        registry.Clear();
        registry.AddRange(sorted);
    }

    /// <summary>Orders entries with <see cref="preload"/> before those without; equal flags compare equal.</summary>
    public sealed class PreloadFirst : IComparer<PopupReference>
    {
        public static readonly PreloadFirst Instance = new();

        public int Compare(PopupReference? x, PopupReference? y)
        {
            var first = x?.preload ?? false;
            var second = y?.preload ?? false;
            if (first == second)
                return 0;
            return first ? -1 : 1;
        }
    }
}
