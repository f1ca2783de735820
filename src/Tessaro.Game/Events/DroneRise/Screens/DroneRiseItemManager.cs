using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>
/// The drone's track: the start row at the foot and one row per stage above it at even steps, the bar that runs
/// along them through the uneven milestones, the marker at the current count and the backdrop behind them.
/// </summary>
public sealed class DroneRiseItemManager : QvItemManagerBase
{
    const float WallMargin = 510f;
    const string FillSound = "Score";
    const string StageSound = "PrizeOnLand";

    public UiRect? rectProgress;
    public UiRect? rectWall;
    public ProgressControl? progressControl;
    public Label? txtStage;
    public UiRect? rectIndicator;
    public SceneObject? transWoodLayer;
    public float offsetProgress = -100f;

    /// <summary>The distance between two rows along the track.</summary>
    public float rowSpacing = 240f;

    public Dictionary<int, DroneStageItem> stageDict = [];
    public List<float> progressValues = [];
    public float progressDuration;
    public bool animFinish = true;

    /// <summary>The bound rows in track order, the start row first.</summary>
    public List<DroneStageItem> Rows => [.. LiveItems().Where(static c => c.Owner.ActiveSelf).OfType<DroneStageItem>()];

    public List<float> Milestones => [.. Rows.Select(static row => (float)(row.data as DroneStageItemData)!.milestone)];

    /// <summary>Where the marker stands now; the layout is brought up to date first, as the marker may just have moved.</summary>
    public Vector3 IndicatorPosition
    {
        get
        {
            if (rectIndicator is null)
                return Vector3.Zero;
            _ = rectIndicator.ScreenRect;
            return rectIndicator.Owner.Position;
        }
    }

    /// <summary>The height the track's layout takes: its rows from the foot of the first to the top of the last.</summary>
    public float LayoutHeight => Math.Max(0, Rows.Count - 1) * rowSpacing + RowHeight;

    float RowHeight => itemTemplate?.Owner.GetComponent<UiRect>()?.SizeDelta.Y ?? 0f;

    protected override void OnDisable()
    {
        base.OnDisable();
        animFinish = true;
    }

    public override void SetData(QvItemDataBase?[]? records)
    {
        // The ledges live on their own layer, so the ledges of rows no longer bound would stay behind.
        foreach (var ledge in transWoodLayer?.Children ?? [])
            ledge.SetActive(false);
        base.SetData(records);
        UpdateSizes();
        stageDict = [];
        foreach (var row in Rows)
        {
            stageDict[(row.data as DroneStageItemData)!.milestone] = row;
            MoveBranch(row);
        }
        var count = stageDict.Count;
        progressValues = [.. Enumerable.Range(0, count).Select(i => count > 1 ? i / (float)(count - 1) : 0f)];
    }

    public void SetupProgressAnim(float duration, Ease type)
    {
        progressDuration = duration;
        if (progressControl is null)
            return;
        progressControl.fillDuration = duration;
        progressControl.fillType = type;
    }

    /// <summary>Puts the rows at their steps and sizes the bar and the backdrop to them.</summary>
    public void UpdateSizes()
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].Owner.GetComponent<UiRect>() is { } rect)
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, i * rowSpacing);
        var height = LayoutHeight;
        rectProgress?.SetSize(new Vector2(rectProgress.SizeDelta.X, Math.Max(0, height + offsetProgress)));
        rectWall?.SetSize(new Vector2(rectWall.SizeDelta.X, height + WallMargin));
    }

    /// <summary>The point of the track, from the start row, that a drone count reaches.</summary>
    public Vector3 GetStagePosition(int stage, int maxStage)
    {
        var rows = Rows;
        if (rows.Count < 2)
            return Vector3.Zero;
        var t = ProgressControl.ConvertToRange(Math.Min(stage, maxStage), Milestones, progressValues);
        var span = RowY(rows[^1]) - RowY(rows[0]);
        return new Vector3(0, t * span, 0);
    }

    public void SetProgress(int value, int lastValue, bool withAnim, Action? onFinished)
    {
        if (txtStage is not null)
            txtStage.Text = value.ToString(CultureInfo.InvariantCulture);
        if (progressControl is not { } bar || stageDict.Count == 0)
        {
            Finish(value, onFinished);
            return;
        }
        var milestones = Milestones;
        if (!withAnim)
        {
            bar.fillDuration = 0f;
            bar.ShowProgressCustomRange(lastValue, value, milestones, progressValues, null, null, Done, 0f);
            return;
        }
        bar.fillDuration = progressDuration;
        animFinish = false;
        AudioAssistant.PlaySoundWhile(FillSound, () => !animFinish, -1f);
        bar.ShowProgressCustomRange(lastValue, value, milestones, progressValues, null, ReachRow, Done, 0f);

        void Done()
        {
            bar.fillDuration = progressDuration;
            animFinish = true;
            Finish(value, onFinished);
        }
    }

    void ReachRow(int index)
    {
        var rows = Rows;
        if (index < 0 || index >= rows.Count)
            return;
        rows[index].Unlock();
        AudioAssistant.PlaySound(StageSound);
    }

    /// <summary>The marker shows the count between stages; on a stage the stage itself says it.</summary>
    void Finish(int value, Action? onFinished)
    {
        if (rectIndicator is { } marker)
        {
            marker.Owner.SetActive(!stageDict.ContainsKey(value));
            marker.AnchoredPosition = new Vector2(marker.AnchoredPosition.X, GetStagePosition(value, int.MaxValue).Y);
        }
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    /// <summary>The ledge goes to the layer under the drone, at the same place on the track.</summary>
    void MoveBranch(DroneStageItem row)
    {
        if (row.objBranch is not { } branch || transWoodLayer is null)
            return;
        if (branch.Parent != transWoodLayer)
        {
            branch.SetParent(transWoodLayer, keepWorld: false);
            row.branchOffset = branch.GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
        }
        if (branch.GetComponent<UiRect>() is { } rect && row.Owner.GetComponent<UiRect>() is { } rowRect)
            rect.AnchoredPosition = rowRect.AnchoredPosition + row.branchOffset;
        branch.SetActive(!(row.data as DroneStageItemData)!.isFirstStage);
    }

    static float RowY(DroneStageItem row) => row.Owner.GetComponent<UiRect>()?.AnchoredPosition.Y ?? 0f;
}
