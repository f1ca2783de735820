/*
 * Presents a single book: a copy of the template pops up with its number, then shrinks and flies
 * to the target while the number fades. Spawn prepares the copy and hands Fly to Appear as its
 * callback, so the flight waits for the appearance to end. The scaling, the fade and the move then
 * run side by side, and the end of the move alone destroys the copy and reports back.
 */
using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>Flies one book with its number to the book-of-treasure icon.</summary>
public sealed class BookSpawner : SpawnerBase
{
    public const string AppearSound = "PrizeAppear";
    public const string LandSound = "PrizeOnLand";
    const float AppearFrom = 1.3f;
    const float AppearTo = 2.5f;
    const float FlightScale = 1.3f;

    public float fallDistance = 50f;

    public void Spawn(int bookNum, Action? onFinish)
    {
        EnableBlockRaycast(true);
        // With no template nothing can fly, yet the caller still gets its callback and the spawner
        // still finishes, in the same order as after a landing.
        if (spawnObj is null)
        {
            SafeInvokeUtil.SafeInvoke(onFinish);
            OnFinishSpawn();
            return;
        }
        var book = Instantiation.Clone(spawnObj, Owner);
        book.SetActive(true);
        var number = book.GetComponentInChildren<Label>(includeInactive: true);
        if (number is not null)
            number.Text = bookNum.ToString(CultureInfo.InvariantCulture);
        AudioAssistant.PlaySound(AppearSound);
        if (book.Parent is { } parent)
            PlayAppearParticle(parent, appearParticleScale, true);
        Appear(book, AppearFrom, AppearTo, () => Fly(book, number, onFinish));
    }

    void Fly(SceneObject book, Label? number, Action? onFinish)
    {
        Scale(book, new Vector3(FlightScale), Ease.InSine);
        // The fade takes half the flight: with a moveTime of 1 s the number is gone after 0.5 s,
        // before the book lands.
        if (number is not null)
            FadeOutText(number, moveTime / 2);
        MoveToPosition(
            book,
            () =>
            {
                AudioAssistant.PlaySound(LandSound);
                book.Destroy();
                SafeInvokeUtil.SafeInvoke(onFinish);
                OnFinishSpawn();
            }
        );
    }

    public Tween Scale(SceneObject obj, Vector3 targetScale, Ease type) =>
        obj.TweenScale(targetScale, moveTime).SetEase(type);

    /// <summary>Fades the count with its outline and shadow, through its group where it has one.</summary>
    public Tween FadeOutText(Label text, float duration) =>
        text.Owner.GetComponent<CanvasGroup>() is { } group
            ? group.TweenAlpha(0f, duration)
            : Tween.To(text, () => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0f, duration);
}
