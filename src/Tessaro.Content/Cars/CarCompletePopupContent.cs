using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Home;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The car complete popup: the title ribbon, the finished car's name and the mechanic clapping in a burst of light;
/// she steps aside for the prize spawner's silver chest, which lands in the card, and once the chest opens the card
/// fades to give the prizes the stage.
/// </summary>
public static class CarCompletePopupContent
{
    // Tall enough that the prize spawner's chest, which stands low on the screen, lands inside the card.
    private const float Height = 1200f;
    private const string Title = "Car complete!";
    private const float StageHeight = 520f;
    private static readonly Vector2 CharacterSize = new(360, 480);
    private static readonly Vector2 RaysSize = new(620, 620);

    public static void Register(PopupManager manager)
    {
        Template();
        manager.AddTemplateRef(PopupID.CarCompletePopup);
    }

    public static Template<CarCompletePopup> Template() =>
        KitParts.Popup(
            PopupID.CarCompletePopup,
            Height,
            frame =>
            {
                frame.Ribbon(Title).Key("txt_car_complete");
                // The card fades as a whole, so the prizes that come out of the chest have the screen to themselves.
                var card = frame.Panel.Owner;
                card.AddComponent(new CanvasGroup());
                var cardClips = card.AddComponent(new ClipPlayer { Clips = [CardOff()] });
                frame.Paragraph("You brought it back to life!").Key("txt_car_back_to_life");
                var name = frame.Paragraph("");
                name.FontSize = 64f;
                var character = Stage(frame);
                frame.Close.Owner.SetActive(false);
                return frame.Owner.AddComponent(
                    new CarCompletePopup
                    {
                        textAnimator = cardClips,
                        characterRect = character.Rect,
                        characterAnimator = character.Owner.GetComponent<ClipPlayer>(),
                        carNameText = name,
                    }
                );
            }
        );

    // The mechanic in front of a burst of light, in a stage of the body's width.
    private static Image Stage(PopupFrame frame)
    {
        var stage = KitParts.Node(frame.Body.Owner, "Stage", new Vector2(0, StageHeight));
        frame.Add(stage, StageHeight);
        var rays = KitParts.Image(stage.Owner, "Rays", "ui/glow_rays", RaysSize);
        rays.HitTarget = false;
        var character = KitParts.Image(stage.Owner, "Character", HomePopupTemplates.Character + "_clap", CharacterSize);
        // She stands on a point far to her left, at her feet: shrinking as she steps back also carries her aside, so
        // the chest that lands in the middle of the stage leaves her in view.
        var pivot = 0.5f - AsideDistance / ((1f - OutScale) * CharacterSize.X);
        character.Rect.Pivot = new Vector2(pivot, 0f);
        character.Rect.AnchoredPosition = new Vector2((pivot - 0.5f) * CharacterSize.X, -CharacterSize.Y / 2f);
        character.PreserveAspect = true;
        character.HitTarget = false;
        character.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        character.Owner.AddComponent(new ClipPlayer { Clips = [CharacterIn(), CharacterOut()] });
        return character;
    }

    // How far aside she steps for the chest, and how far back (as a scale).
    private const float AsideDistance = 330f;
    private const float OutScale = 0.7f;

    // The mechanic hops in with a bounce; growing about her far pivot, she comes in a little from the left.
    private static Clip CharacterIn() =>
        new Clip(CarCompletePopup.CharacterIn, 0.45f)
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.85f)),
                (0.3f, new Vector3(1.04f)),
                (0.45f, Vector3.One)
            )
            .Floats("", ClipBindings.AlphaKey, KeyInterpolation.Linear, (0f, 0f), (0.2f, 1f));

    // She steps back and aside, leaving the middle of the stage to the chest.
    private static Clip CharacterOut() =>
        new Clip(CarCompletePopup.CharacterOut, 0.3f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.3f, new Vector3(OutScale))
        );

    // Once the chest opens the card gives the prizes the stage.
    private static Clip CardOff() =>
        new Clip(CarCompletePopup.TitleOff, 0.3f).Floats(
            "",
            ClipBindings.AlphaKey,
            KeyInterpolation.Linear,
            (0f, 1f),
            (0.3f, 0f)
        );
}
