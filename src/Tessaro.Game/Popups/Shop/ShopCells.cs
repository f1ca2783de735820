using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>
/// The shop's lists: one cell per record in the list's layout, reused from one filling to the next. The lists are
/// short and stand in view, so each builds every cell at once and hides them together.
/// </summary>
public abstract class ShopCells<TCell, TData> : QvItemManagerBase
    where TCell : QvItemBase
    where TData : QvItemDataBase
{
    /// <summary>The cells bound to the records now shown, in record order.</summary>
    public IReadOnlyList<TCell> cells => [.. items.Take(datas.Count).OfType<TCell>()];

    /// <summary>Shows one cell per record, then calls back.</summary>
    public void SetData(IReadOnlyList<TData> records, Action? onFinished)
    {
        SetData([.. records]);
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    /// <summary>Hides every cell at once, then calls back; the full lists load a moment later.</summary>
    public override void HideItemsReverse(float delayOffset, Action? onDeleteFinished)
    {
        HideAllItems();
        SafeInvokeUtil.SafeInvoke(onDeleteFinished);
    }
}

/// <summary>The bundle cells.</summary>
public sealed class BundleManager : ShopCells<Bundle, BundleData>;

/// <summary>The golden pass cell.</summary>
public sealed class SeasonPassManager : ShopCells<SeasonPass, SeasonPassData>;
