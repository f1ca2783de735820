using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>The cells of the design-task list, each told where its buy button's presses go.</summary>
public sealed class DesignItemManager : QvItemManagerBase
{
    /// <summary>Binds the records at once.</summary>
    public void SetData(IReadOnlyList<DesignItemData> records, OnDesignClick onClick)
    {
        SetData([.. records]);
        foreach (var cell in Cells)
            cell.designClick = onClick;
    }

    /// <summary>
    /// Binds one record per <paramref name="delay"/> seconds, every cell hidden first; a list that is still waking
    /// with its popup binds them at once.
    /// </summary>
    public void SetData(IReadOnlyList<DesignItemData> records, float delay, OnDesignClick onClick, Action? onComplete)
    {
        if (!IsActiveAndEnabled)
        {
            SetData(records, onClick);
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        SetData([.. records], delay, onComplete, index => WireCell(index, onClick));
    }

    private void WireCell(int index, OnDesignClick onClick)
    {
        if (index < items.Count && items[index] is DesignItem cell)
            cell.designClick = onClick;
    }

    /// <summary>The live cells, in list order.</summary>
    public IEnumerable<DesignItem> Cells => LiveItems().OfType<DesignItem>();

    /// <summary>The records bound now, in order.</summary>
    public IEnumerable<DesignItemData> Records => datas.OfType<DesignItemData>();
}
