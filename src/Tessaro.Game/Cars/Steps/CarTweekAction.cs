using System.Globalization;

namespace Tessaro.Cars;

/// <summary>
/// Lets the player set a pose of the car (how low it sits, how its wheels turn) with the decoration popup's slider;
/// the slider position is stored as a decimal number.
/// </summary>
public sealed class CarTweekAction : CarAction
{
    public string animClip = "";
    public float sampleTime;

    public void GetTweekState(float t)
    {
        sampleTime = t;
        CarDecorManager.Instance?.currentCar?.SampleClip(animClip, t);
    }

    /// <summary>Pays, stores the slider position and ends the step, which hands back to the decoration manager.</summary>
    public override void Confirm()
    {
        base.Confirm();
        if (carActionData is not null)
            carActionData.CustomData = sampleTime.ToString(CultureInfo.InvariantCulture);
        CarDecorManager.Instance?.currentCar?.ResetAnimator();
        EndAction();
    }

    /// <summary>An empty or unreadable stored position (a step finished by the prefix rule) reads as 0.</summary>
    public override void OnStateActive()
    {
        var text = carActionData?.customData ?? "";
        var t = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) ? read : 0f;
        GetTweekState(t);
        CarDecorManager.Instance?.currentCar?.ResetAnimator();
    }
}
