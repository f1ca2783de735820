using Tessaro.Engine.Graphics;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>The car's restoration bar in the design-task list, with the chest that holds the car's reward.</summary>
public sealed class StarProgressCtrl : ProgressControl
{
    public Image? chestIcon;
    public ParticleSystem? chestFx;
    public CarData? carData;
    public CarConfig? carConfig;

    /// <summary>Finished steps over the car's task count, with the rounded percentage.</summary>
    public void SetProgress(ItemID carID)
    {
        carData = CarDataManager.Instance.Item(carID);
        carConfig = CarConfigManager.Item(carID);
        SetProgress(ProgressOf(carID));
        CheckTextChange();
    }

    /// <summary>A car's finished step records over its task count.</summary>
    public static float ProgressOf(ItemID carID)
    {
        var tasks = CarConfigManager.Item(carID).taskCount;
        return tasks <= 0 ? 0f : CarDataManager.Instance.Item(carID).finishedTaskCount / (float)tasks;
    }

    /// <summary>The chest's bubble with the car's reward, unless it already shows.</summary>
    public void OnChestClick()
    {
        if (carConfig is null || chestIcon is null || ChestPopup.Instance is not { isShowing: false } bubble)
            return;
        bubble.Show([.. carConfig.prize], chestIcon.Owner, System.Numerics.Vector2.Zero);
    }

    /// <summary>Fills the bar to the end, then lights the chest.</summary>
    public void SetStarProgressFull(Action? onCompleted)
    {
        if (progressSlider is not { } slider)
        {
            onCompleted?.Invoke();
            return;
        }
        Tween
            .To(
                slider.Owner,
                () => slider.Value,
                v =>
                {
                    slider.SetWithoutNotify(v);
                    if (valueTxt is not null)
                        valueTxt.Text = FormatText(v);
                },
                1f,
                fillDuration
            )
            .SetEase(Ease.InSine)
            .OnComplete(() =>
            {
                chestFx?.Play();
                onCompleted?.Invoke();
            });
    }
}
