using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Player;

namespace Tessaro.Board;

/// <summary>The content catalogue: one item per template of board content, in editing order.</summary>
public sealed class Content_SO
{
    private static readonly WorldLocal<Content_SO?> instance = new(() => null);

    public List<Content.Item> cItems = [];
    public List<TreeFolder> categories = [];

    /// <summary>The catalogue in use, resolved once: empty while the remote switch "fix_content" is on.</summary>
    public static Content_SO Instance
    {
        get => instance.Value ??= Resolve();
        set => instance.Value = value;
    }

    /// <summary>Loads every item's template in order; a failure reaches the caller.</summary>
    public void InitializeAll()
    {
        foreach (var item in cItems)
            Content.LoadAsset(item);
    }

    // The built-in catalogue starts empty; the game's content fills it as it registers its templates.
    private static Content_SO Resolve() =>
        PlayerStatus.Instance.fixContent
            ? new Content_SO()
            : ResourceManager.Resolve(h => h.content, () => new Content_SO());
}

public sealed partial class Content
{
    /// <summary>One catalogue entry: a template's name, kind, preload flag and asset key.</summary>
    public sealed class Item : Services.Assets.IKeyedContentItem
    {
        public string name = "";
        public ItemID itemID;
        public bool preLoad;
        public string? assetReference;
        public string path = "";
        internal SceneObject? template;

        /// <summary>A way to build the template when it is first needed, set by the game's content.</summary>
        public Func<SceneObject>? build;

        /// <summary>
        /// Set for an item found by id whose id its built template tells: the catalogue service reads it when it
        /// starts (<see cref="ReadIdFromTemplate"/>), so that listing the item builds nothing. Building the board's
        /// templates took a good part of the program's start, and the home needs none of them.
        /// </summary>
        public bool idFromTemplate;

        /// <summary>Reads the id from the built template, once, for an item listed with <see cref="idFromTemplate"/>.</summary>
        public void ReadIdFromTemplate()
        {
            if (!idFromTemplate || build is null)
                return;
            idFromTemplate = false;
            var built = build();
            // A piece's own id, not that of the component beside it.
            itemID = (built.GetComponent<ISlotContent>() ?? built.GetComponent<ILiveContent>())?.itemID ?? ItemID.None;
        }

        /// <summary>The template, loaded synchronously on first use; empty when loading fails.</summary>
        public SceneObject? Template
        {
            get
            {
                if (template is null)
                    LoadAsset(this);
                return template;
            }
        }

        Services.Assets.KeyedAssetReference? Services.Assets.IKeyedContentItem.AssetReference =>
            string.IsNullOrEmpty(assetReference) ? null : new(assetReference);

        object? Services.Assets.IKeyedContentItem.Template
        {
            get => template;
            set => template = value as SceneObject;
        }

        public bool IsMatch(string searchString) => name.Contains(searchString, StringComparison.OrdinalIgnoreCase);
    }
}
