using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>A rounded bar that fills from the left, with an optional count such as "3/10" over it.</summary>
public sealed class ProgressBar : Component
{
    private float value;

    public required UiRect Fill { get; set; }

    public Label? Caption { get; set; }

    /// <summary>The fill's smallest visible width, so that its rounded ends keep their shape.</summary>
    public float MinFillWidth { get; set; } = 60f;

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            Show();
        }
    }

    /// <summary>Shows <paramref name="done"/> of <paramref name="total"/> as the fill and the caption.</summary>
    public void SetCount(int done, int total)
    {
        Value = total > 0 ? done / (float)total : 0f;
        if (Caption is not null)
            Caption.Text = string.Create(CultureInfo.InvariantCulture, $"{done}/{total}");
    }

    protected override void OnEnable() => Show();

    protected override void OnLateUpdate() => Show();

    private void Show()
    {
        if (Fill.Owner.ActiveSelf != value > 0f)
            Fill.Owner.SetActive(value > 0f);
        if (Owner.GetComponent<UiRect>() is not { } bar)
            return;
        // The bar's width from the last layout; before its first one, the size it was given.
        var barWidth = bar.Width > 0 ? bar.Width : bar.SizeDelta.X;
        var inner = MathF.Max(1f, barWidth - Inset * 2);
        // Below the rounded ends' width the fill keeps that width rather than squashing its ends.
        var width = MathF.Max(MinFillWidth, inner * value);
        Fill.AnchorMin = new Vector2(0, 0);
        Fill.AnchorMax = new Vector2(0, 1);
        Fill.Pivot = new Vector2(0, 0.5f);
        Fill.SizeDelta = new Vector2(width, -Inset * 2);
        Fill.AnchoredPosition = new Vector2(Inset, 0);
    }

    internal const float Inset = 6f;
}

public static partial class Kit
{
    /// <summary>A progress bar with a count caption.</summary>
    public static ProgressBar ProgressBar(SceneObject parent, Vector2 size, bool caption = true)
    {
        var back = Image(parent, "Progress", KitSprites.ProgressBack, size, ImageType.Sliced);
        var fill = Image(back.Owner, "Fill", KitSprites.ProgressFill, size, ImageType.Sliced);
        fill.HitTarget = false;
        Label? label = null;
        if (caption)
        {
            label = Title(
                back.Owner,
                "",
                new Vector2(size.X - 40, size.Y),
                MathF.Max(KitText.Smallest, size.Y * 0.62f)
            );
            label.Rect.Stretch(new Padding(20, 20, 0, 4));
        }
        return back.Owner.AddComponent(new ProgressBar { Fill = fill.Rect, Caption = label });
    }
}
