using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The button over one interactive part; shown only while the part's new version is on the car and the car does not
/// stand between the part and the eye.
/// </summary>
public sealed class CarInteractButton : Component
{
    private const float FadedAlpha = 0.3f;

    public Button? button;
    public Image? image;
    public InteractPart? part;
    public UiRect? rect;
    public bool _canInteract;

    // What the layer last asked for, and whether the car hides the part from the camera; the button shows when both
    // allow it.
    private bool wanted;
    private bool outOfSight;

    protected override void OnCreate()
    {
        if (button is not null)
        {
            button.Clicked -= OnInteract;
            button.Clicked += OnInteract;
        }
        rect = Owner.GetComponent<UiRect>();
    }

    public void SetupPart(InteractPart interactPart) => part = interactPart;

    public CarPart? CarPart => part?.carPart;

    public UiRect? Rect => rect;

    public bool CanInteract => _canInteract;

    public void CheckInteract()
    {
        _canInteract = part is { CanInteract: true };
        wanted = _canInteract;
        ApplyShown();
    }

    /// <summary>Hides the button while its part faces away behind the car, and brings it back when it comes round.</summary>
    public void SetInSight(bool inSight)
    {
        if (!_canInteract || outOfSight == !inSight)
            return;
        Tween.CompleteOwner(this);
        outOfSight = !inSight;
        ApplyShown();
    }

    private void ApplyShown() => Owner.SetActive(wanted && !outOfSight);

    public void Fade(bool faded)
    {
        if (image is null)
            return;
        image.Color = image.Color.WithAlpha(faded ? FadedAlpha : 1f);
        image.HitTarget = !faded;
    }

    public void SetActive(bool value, bool withAnim, float duration)
    {
        if (!_canInteract)
            return;
        Tween.CompleteOwner(this);
        wanted = value;
        if (!withAnim || image is null || outOfSight)
        {
            // Shown at once, the button is whole again even after an idle fade took it to nothing, and takes taps
            // again: a turn still under way fades it again on its next frame.
            if (value)
                Fade(false);
            ApplyShown();
            return;
        }
        var target = image;
        Owner.SetActive(true);
        Tween
            .To(this, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), value ? 1f : 0f, duration)
            .OnComplete(ApplyShown);
    }

    public void OnInteract() => part?.OnInteract();
}
