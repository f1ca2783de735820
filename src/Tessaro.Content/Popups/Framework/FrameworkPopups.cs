using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using Tessaro.Ui.Framework;

namespace Tessaro.Content.Popups.Framework;

/// <summary>The framework's own dialogs: the information notice and the two-button question.</summary>
public static class FrameworkPopups
{
    const float InfoHeight = 760f;
    const float ConfirmHeight = 800f;
    const string ContinueText = "Continue";
    const string OkText = "OK";
    const string YesText = "Yes";
    const string NoText = "No";
    const float DominantWidth = 440f;

    /// <summary>The asset key of the question; its name belongs to the game's own confirm popup.</summary>
    public const string ConfirmAsset = "FrameworkConfirmPopup";

    /// <summary>Registers both templates; the notice also gets a registry entry on the manager.</summary>
    public static void Register(PopupManager manager)
    {
        Info();
        Confirm();
        manager.AddTemplateRef(PopupID.InfoPopup);
    }

    /// <summary>The information notice: a title, a text and one continue button.</summary>
    public static Template<InfoPopup> Info() =>
        Kit.Kit.Popup(
            PopupID.InfoPopup,
            InfoHeight,
            frame =>
            {
                var popup = frame.Owner.AddComponent(new InfoPopup());
                popup.title = frame.Ribbon();
                popup.content = frame.Paragraph();
                popup.btnContinue = frame.Button(ContinueText, Tone.Go).Key("btn_continue");
                return popup;
            }
        );

    /// <summary>The question: OK alone, or Yes and No.</summary>
    public static Template<ConfirmPopup> Confirm() =>
        Kit.Kit.Popup(
            PopupID.None,
            ConfirmHeight,
            frame =>
            {
                var popup = frame.Owner.AddComponent(new ConfirmPopup());
                popup.title = frame.Ribbon();
                popup.message = frame.Paragraph();
                var yes = frame.Button(YesText, Tone.Go).Key("btn_yes");
                var no = frame.Button(NoText, Tone.Danger).Key("btn_no");
                // OK stands alone when shown, so it takes the dominant width too.
                var ok = frame.Button(OkText, Tone.Go).Key("btn_ok");
                ok.Owner.GetComponent<LayoutElement>()!.PreferredWidth = DominantWidth;
                ok.Clicked += popup.OnOKClick;
                yes.Clicked += popup.OnOKClick;
                no.Clicked += popup.OnNoClick;
                popup.okBtns = [ok.Owner];
                popup.confirmBtns = [yes.Owner, no.Owner];
                return popup;
            },
            ConfirmAsset
        );
}
