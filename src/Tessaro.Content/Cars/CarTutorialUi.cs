using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Assets;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The welcome car's view: a clear screen that takes taps, a back button in the corner and a pointing hand that
/// bobs over it once the player has looked long enough.
/// </summary>
public static class CarTutorialUi
{
    public const string BackName = "WelcomeBack";
    private static readonly Color WelcomeRed = Color.FromHex("#e8202a");

    public static CarTutorialHandler Build()
    {
        var root = new SceneObject("CarTutorialCanvas");
        KitParts.Screen(root, sortOrder: 40);
        // Clear, but it takes the taps on the view while the welcome car is shown, and only then.
        var area = KitParts.Fill(root, "ViewArea", Color.White.WithAlpha(0f));
        area.Rect.Stretch();
        area.Owner.AddComponent(new ViewAreaTap());
        area.Owner.SetActive(false);
        var back = KitParts.Button(root, "Back", Tone.Blue, new Vector2(300, 130), "ui/back");
        back.Owner.Name = BackName;
        back.Owner.GetComponent<UiRect>()!.Place(new Vector2(0f, 1f), new Vector2(300, 130), new Vector2(50, -50));
        var hand = KitParts.Image(back.Owner, "Arrow", "ui/hand", new Vector2(140, 140));
        hand.Rect.Place(new Vector2(0.5f, 0f), hand.Rect.SizeDelta, new Vector2(60, -150));
        hand.PreserveAspect = true;
        hand.HitTarget = false;
        hand.Owner.AddComponent(new Bob());
        return root.AddComponent(
            new CarTutorialHandler
            {
                viewArea = area.Owner,
                welcomeCar = new KeyedAssetReference(WelcomeCarModel.Key),
                newCarColor = WelcomeRed,
                backBtn = back,
                arrowPointAnim = hand.Owner,
            }
        );
    }

    /// <summary>A tap on the view while the welcome car turns: the pointing hand is due a while later.</summary>
    private sealed class ViewAreaTap : Component, IPointerClickHandler
    {
        public void OnPointerClick(UiPointer pointer) => CarTutorialHandler.Instance?.OnPointerClick(pointer);
    }

    /// <summary>Nudges the pointing hand up and down while it shows.</summary>
    private sealed class Bob : Component
    {
        private const float Rise = 30f;
        private const float Seconds = 0.45f;

        private Vector2? rest;

        protected override void OnEnable()
        {
            var rect = Owner.GetComponent<UiRect>()!;
            rest ??= rect.AnchoredPosition;
            rect.AnchoredPosition = rest.Value;
            Tween
                .To(
                    Owner,
                    () => rect.AnchoredPosition,
                    p => rect.AnchoredPosition = p,
                    rest.Value + new Vector2(0, Rise),
                    Seconds
                )
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }

        protected override void OnDisable() => Owner.KillTweens();
    }
}
