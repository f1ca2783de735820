using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>Previews option objects on a car: they play their show, the car shakes, and one option stays.</summary>
public sealed class CarDecoration : Component
{
    public const string OptionClip = "Take 001";

    public SceneObject? testAnimation;
    public ClipPlayer? carShakeAnimation;
    public List<Material3D> mats = [];
    public Material3D? carToony2;
    public float delayTime = 0.5f;
    public ClipPlayer? animator;

    protected override void OnCreate() => animator = testAnimation?.GetComponent<ClipPlayer>();

    /// <summary>The options play their show; the car shakes a moment later.</summary>
    public void DecorateOption()
    {
        animator?.Play(OptionClip);
        Tween.Delay(
            this,
            delayTime,
            () =>
            {
                PlayShake();
                if (animator is not null)
                    AnimatorUtils.ResetState(animator);
            }
        );
    }

    /// <summary>The car shakes and only the option at the index stays shown.</summary>
    public void SelectOption(int index)
    {
        PlayShake();
        if (testAnimation is null)
            return;
        for (var i = 0; i < testAnimation.ChildCount; i++)
            testAnimation.GetChild(i).SetActive(i == index);
    }

    private void PlayShake()
    {
        if (carShakeAnimation?.Clips.FirstOrDefault() is { } shake)
            carShakeAnimation.Play(shake.Name);
    }
}
