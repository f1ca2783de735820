using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>The game's question: the title, what will happen, and one button to go ahead; the cross answers no.</summary>
public static class ConfirmContent
{
    const float Height = 760f;
    const string ConfirmText = "Yes";

    public static Template<ConfirmPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.ConfirmPopup,
            Height,
            frame =>
            {
                var popup = frame.Owner.AddComponent(new ConfirmPopup());
                popup.title = frame.Ribbon();
                popup.content = frame.Paragraph();
                popup.btnConfirm = frame.Button(ConfirmText, Tone.Go).Key("btn_yes");
                return popup;
            }
        );
}
