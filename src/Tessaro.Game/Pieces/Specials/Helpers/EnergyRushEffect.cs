using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Specials;

/// <summary>The event badge that counts the lightning points a disco ball or an area mix collects, as "+N".</summary>
public sealed class EnergyRushEffect : Component
{
    public const float TweenDuration = 0.3f;

    /// <summary>Lift of the badge when its ball sits one row below the top band.</summary>
    public const float NearTopLift = 0.7f;

    public const float FullLift = 1f;

    public TextRenderer? txtCount;
    public bool isShowing;

    private int count;

    public int Count
    {
        get => count;
        set
        {
            count = value;
            if (txtCount is not null)
                txtCount.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>How high the badge rises for a ball whose row leaves this many rows above it.</summary>
    public static float LiftFor(int hangTrenCung) =>
        hangTrenCung switch
        {
            <= 0 => 0f,
            1 => NearTopLift,
            _ => FullLift,
        };

    public void Show(int hangTrenCung)
    {
        isShowing = true;
        Count = 0;
        Owner.KillTweens();
        Owner.LocalPosition = Vector3.Zero;
        Owner.SetActive(true);
        Owner.TweenLocalY(LiftFor(hangTrenCung), TweenDuration).SetEase(Ease.OutBack);
        Owner.TweenScale(1f, TweenDuration).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        Owner.KillTweens();
        if (isShowing)
        {
            Owner.TweenLocalY(0f, TweenDuration).SetEase(Ease.InBack);
            Owner.TweenScale(0f, TweenDuration).SetEase(Ease.InBack).OnComplete(Retire);
        }
        else
        {
            Owner.LocalPosition = Vector3.Zero;
            Owner.LocalScale = Vector3.Zero;
            Retire();
        }
        isShowing = false;
    }

    private void Retire()
    {
        Owner.SetActive(false);
        Count = 0;
    }
}
