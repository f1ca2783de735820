/*
 * Builds the car download popup in code and registers it under its id. The build callback stacks
 * ribbon, car picture, text, progress bar and Skip button in the frame, then hands the parts that
 * change or get clicked to DownloadCarPopup, which is why that component is created last.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The car download popup: the covered car waiting, the bar with its percentage, "Downloading..." and Skip.</summary>
public static class DownloadCarPopupContent
{
    private const float Height = 900f;
    private static readonly Vector2 BarSize = new(760, 90);

    public static void Register(PopupManager manager)
    {
        Template();
        manager.AddTemplateRef(PopupID.DownloadCarPopup);
    }

    public static Template<DownloadCarPopup> Template() =>
        KitParts.Popup(
            PopupID.DownloadCarPopup,
            Height,
            frame =>
            {
                frame.Ribbon("New car!").Key("txt_new_car");
                var car = KitParts.Image(frame.Body.Owner, "Car", "icons/car", new Vector2(360, 260));
                car.PreserveAspect = true;
                car.HitTarget = false;
                // The slot is 20 taller than the picture's 260, which leaves some air around it.
                frame.Add(car, 280);
                // The wording comes from the popup class, so the template's first text and the
                // popup's own constant can't drift apart.
                var downloading = frame.Paragraph(DownloadCarPopup.DownloadingText);
                downloading.FontSize = 56f;
                var bar = KitParts.ProgressControl(frame.Body.Owner, BarSize);
                // Takes 90 + 20 = 110 of the frame's height, following BarSize if that changes.
                frame.Add(bar.Owner.GetComponent<Engine.Ui.UiRect>()!, BarSize.Y + 20);
                bar.valueTxt!.Text = "0%";
                var skip = frame.Button("Skip", Tone.Blue).Key("btn_skip");
                // With the frame's close button switched off, Skip is the one button this layout
                // offers.
                frame.Close.Owner.SetActive(false);
                return frame.Owner.AddComponent(
                    new DownloadCarPopup
                    {
                        rectRoot = frame.Owner.GetComponent<Engine.Ui.UiRect>(),
                        progressBar = bar.progressSlider,
                        txtPercent = bar.valueTxt,
                        txtDownloading = downloading,
                        btnSkip = skip,
                    }
                );
            }
        );
}
