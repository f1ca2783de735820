using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The car complete popup: a title, the silver chest with the reward, and the claim button.</summary>
public static class CarCompletePopupContent
{
    private const float Height = 1000f;

    public static void Register(PopupManager manager)
    {
        Template();
        if (!manager.templateRefs.Any(static r => r.id == PopupID.CarCompletePopup))
            manager.templateRefs.Add(new PopupReference(PopupID.CarCompletePopup, nameof(PopupID.CarCompletePopup)));
    }

    public static Template<CarCompletePopup> Template() =>
        KitParts.Popup(
            PopupID.CarCompletePopup,
            Height,
            frame =>
            {
                frame.Ribbon("Car complete!");
                var chest = KitParts.Image(frame.Body.Owner, "Chest", "icons/chest_silver", new(360, 300));
                chest.PreserveAspect = true;
                frame.Add(chest, 320);
                var prize = frame.Paragraph("");
                var claim = frame.Button("Claim", Tone.Go);
                return frame.Owner.AddComponent(new CarCompletePopup { prizeText = prize, claimButton = claim });
            }
        );
}
