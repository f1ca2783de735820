using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>The widget that shows one prize: its icon, its amount and, for a timed kind, the timed mark.</summary>
// TODO(feature): the widget's looks by state (Default, kind, Infinity, Live, Single, Multi), its custom sprites and
// its chest button come with the events that use them.
public partial class PrizeValue : Component
{
    public Image? imageIcon;
    public List<Label> prizeNumTxts = [];
    public SceneObject? infiniteIcon;

    /// <summary>The prize shown.</summary>
    public PrizeData? shown;

    /// <summary>Shows a prize's icon and amount; timed kinds get the timed mark, the widget is switched on.</summary>
    public virtual void SetData(PrizeID id, int value, bool singleItem)
    {
        shown = new PrizeData(id, value);
        if (imageIcon is not null)
        {
            imageIcon.Sprite = ItemIDtoSprite.Instance.GetSprite(id);
            imageIcon.Owner.LocalScale = new System.Numerics.Vector3(ItemIDtoSprite.Instance.GetScale(id));
        }
        var text = GetPrizeNumText(id, value);
        foreach (var label in prizeNumTxts)
            label.Text = text;
        infiniteIcon?.SetActive(IsInfinite(id) && !id.ToString().Contains("CoinDouble", StringComparison.Ordinal));
        Owner.SetActive(true);
    }

    public static bool IsInfinite(PrizeID id) => id.ToString().Any(char.IsAsciiDigit);

    /// <summary>The amount text of a prize, as reward displays write it.</summary>
    public static string GetPrizeNumText(PrizeID id, int value) => new PrizeData(id, value).GetPrizeNumber();
}
