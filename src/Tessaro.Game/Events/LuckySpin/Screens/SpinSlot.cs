using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>One digit on the wheel: it lights while under the pointer, flickers when won and rolls to a new digit.</summary>
public sealed class SpinSlot : Component
{
    const float PulseSeconds = 0.1f;
    const int Pulses = 3;

    public Label? txtNumber;
    public Image? image;
    public Color currentColor = Color.White;

    public void SetData(int digit)
    {
        if (txtNumber is not null)
            txtNumber.Text = digit.ToString(CultureInfo.InvariantCulture);
    }

    public void SetIsCurrent(bool current)
    {
        if (image is not null)
            image.Color = current ? currentColor : Color.White;
    }

    /// <summary>The digit rolls over in the slot: it folds away, changes, and unfolds.</summary>
    public void ChangeNumber(int digit, float duration)
    {
        if (txtNumber is not { } label)
            return;
        var node = label.Owner;
        Tween
            .To(node, () => node.LocalScale, v => node.LocalScale = v, new Vector3(1f, 0.01f, 1f), duration / 2)
            .OnComplete(() =>
            {
                SetData(digit);
                Tween.To(node, () => node.LocalScale, v => node.LocalScale = v, Vector3.One, duration / 2);
            });
    }

    // The digit stands upright over its plate while the wheel turns, so it is written outside the wheel and follows.
    protected override void OnLateUpdate()
    {
        if (txtNumber is not null && image is not null && txtNumber.Owner.Parent != image.Owner)
            UiPlacement.SetPosition(txtNumber.Owner, image.Owner.Position);
    }

    /// <summary>Three quick white pulses over the slot.</summary>
    public void SetFlicker()
    {
        if (image is not { } background)
            return;
        background.Color = Color.White;
        var delay = 0f;
        for (var i = 0; i < Pulses; i++)
        {
            Tween.Delay(Owner, delay, () => background.Color = currentColor, unscaled: false);
            Tween.Delay(Owner, delay + PulseSeconds, () => background.Color = Color.White, unscaled: false);
            delay += PulseSeconds * 2;
        }
    }
}

/// <summary>One threshold mark on the win-streak bar.</summary>
public sealed class LuckySpinProgressItem : Component
{
    public const string ReachedSound = "RewardClaim";

    public Label? txtLevel;
    public float progressValueByLevel;
    public SceneObject? unlockedObj;
    public SceneObject? unlockFx;
    public SceneObject? claimedObj;

    public void SetData(int threshold, bool unlocked, bool claimed)
    {
        if (txtLevel is not null)
            txtLevel.Text = threshold.ToString(CultureInfo.InvariantCulture);
        unlockedObj?.SetActive(unlocked);
        claimedObj?.SetActive(claimed);
    }

    public void OnReached()
    {
        AudioAssistant.PlaySound(ReachedSound);
        if (unlockFx is not null)
            EffectManager.Instance?.PlayParticle(unlockFx);
        unlockedObj?.SetActive(true);
    }
}

/// <summary>One digit of the prize: locked, the next to spin (a question mark), or won.</summary>
public sealed class LuckySpinResultNumber : Component
{
    public SceneObject? objLock;
    public SceneObject? objShow;
    public Image? objNumber;
    public Label? txtNumber;
    public List<string> sprites = [];
    public SceneObject? unlockFx;
    public SceneObject? hoiChamFx;

    public void SetData(int value)
    {
        var locked = value < 0;
        objLock?.SetActive(locked);
        objShow?.SetActive(!locked);
        objNumber?.Owner.SetActive(!locked);
        if (!locked && objNumber is not null && value < sprites.Count)
            objNumber.Sprite = sprites[value];
        // Without digit pictures the digit is written; the position spun next shows a question mark.
        if (txtNumber is not null)
            txtNumber.Text =
                locked ? ""
                : value == 0 ? "?"
                : value.ToString(CultureInfo.InvariantCulture);
        hoiChamFx?.SetActive(value == 0);
    }

    public void OnUnlock()
    {
        if (unlockFx is not null)
            EffectManager.Instance?.PlayParticle(unlockFx);
    }
}
