using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Home;
using Tessaro.Content.Kit;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The car complete popup: the title ribbon, the mechanic clapping beside the finished car's name; the reward comes
/// in the prize spawner's silver chest over it.
/// </summary>
public static class CarCompletePopupContent
{
    private const float Height = 1000f;
    private const string Title = "Car complete!";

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
                frame.Ribbon(Title);
                var titleClips = frame.RibbonImage.Owner.AddComponent(new ClipPlayer { Clips = [TitleOff()] });
                frame.Paragraph("You brought it back to life!");
                var name = frame.Paragraph("");
                name.FontSize = 64f;
                var character = KitParts.Image(
                    frame.Body.Owner,
                    "Character",
                    HomePopupTemplates.Character + "_clap",
                    new Vector2(420, 560)
                );
                character.PreserveAspect = true;
                character.HitTarget = false;
                frame.Add(character, 560);
                var characterClips = character.Owner.AddComponent(
                    new ClipPlayer { Clips = [CharacterIn(), CharacterOut()] }
                );
                frame.Close.Owner.SetActive(false);
                return frame.Owner.AddComponent(
                    new CarCompletePopup
                    {
                        textAnimator = titleClips,
                        characterRect = character.Rect,
                        characterAnimator = characterClips,
                        carNameText = name,
                    }
                );
            }
        );

    // The mechanic pops up with a bounce, then steps back to make room for the chest.
    private static Clip CharacterIn() =>
        new Clip(CarCompletePopup.CharacterIn, 0.45f)
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.4f)),
                (0.3f, new Vector3(1.08f)),
                (0.45f, Vector3.One)
            )
            .Floats("", ClipBindings.AlphaKey, KeyInterpolation.Linear, (0f, 0f), (0.2f, 1f));

    private static Clip CharacterOut() =>
        new Clip(CarCompletePopup.CharacterOut, 0.3f)
            .Vectors("", ClipBindings.ScaleKey, KeyInterpolation.Smooth, (0f, Vector3.One), (0.3f, new Vector3(0.85f)))
            .Floats("", ClipBindings.AlphaKey, KeyInterpolation.Linear, (0f, 1f), (0.3f, 0.35f));

    // Once the chest opens the ribbon gives the prizes the stage.
    private static Clip TitleOff() =>
        new Clip(CarCompletePopup.TitleOff, 0.3f)
            .Vectors("", ClipBindings.ScaleKey, KeyInterpolation.Smooth, (0f, Vector3.One), (0.3f, new Vector3(0.8f)))
            .Floats("", ClipBindings.AlphaKey, KeyInterpolation.Linear, (0f, 1f), (0.3f, 0f));
}
