using Tessaro.Engine.Scenes;

namespace Tessaro.Popups;

/// <summary>
/// Cells made from one template for a list of records, placed under a parent; the shop's lists are short, so every
/// cell is built and kept until the list changes.
/// </summary>
// TODO(feature): move onto QvItemManagerBase once the list framework exists
public abstract class ShopCells<TCell, TData> : Component
    where TCell : Component
{
    public SceneObject cellTemplate = null!;
    public SceneObject container = null!;
    public readonly List<TCell> cells = [];

    /// <summary>Replaces the cells by one per record, then calls back.</summary>
    public void SetData(IReadOnlyList<TData> datas, Action? onFinished)
    {
        Clear();
        foreach (var data in datas)
            Add(data, container);
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    protected TCell Add(TData data, SceneObject parent)
    {
        var clone = Instantiation.Clone(cellTemplate, parent);
        clone.SetActive(true);
        var cell = clone.GetComponent<TCell>()!;
        Bind(cell, data);
        cells.Add(cell);
        return cell;
    }

    protected abstract void Bind(TCell cell, TData data);

    /// <summary>Removes the cells, newest first, then calls back.</summary>
    public void HideItemsReverse(float delayOffset, Action? onDeleteFinished)
    {
        _ = delayOffset;
        Clear();
        SafeInvokeUtil.SafeInvoke(onDeleteFinished);
    }

    public void Clear()
    {
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            if (cells[i].IsAlive())
                cells[i].Owner.DestroyImmediate();
        }
        cells.Clear();
    }
}

/// <summary>The bundle cells.</summary>
public sealed class BundleManager : ShopCells<Bundle, BundleData>
{
    protected override void Bind(Bundle cell, BundleData data) => cell.SetData(data);
}

/// <summary>The golden pass cell.</summary>
public sealed class SeasonPassManager : ShopCells<SeasonPass, SeasonPassData>
{
    protected override void Bind(SeasonPass cell, SeasonPassData data) => cell.SetData(data);
}
