using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

public static partial class LevelPopups
{
    static readonly string[] startBoosterIcons = ["icons/rocket_start", "icons/bomb_start", "icons/disco_start"];

    const float StripGap = 6f;

    // The retry's offer strip hangs just below the panel, so it never covers the panel's Play button or its rim.
    static void UnderPanel(PopupFrame frame, SceneObject strip)
    {
        strip.SetParent(frame.Panel.Owner, keepWorld: false);
        if (strip.GetComponent<UiRect>() is not { } rect)
            return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -StripGap);
    }

    public static Template<StartLevelPopup> StartLevel() =>
        Kit.Kit.Popup(
            PopupID.StartLevelPopup,
            1250f,
            frame =>
            {
                var title = frame.Ribbon();
                var lose = Kit.Kit.Title(frame.RibbonLabel.Owner.Parent!, "", default, 66f);
                lose.Rect.Stretch(new Padding(110, 110, 26, 48));
                var hard = Kit.Kit.Title(frame.Body.Owner, "", new Vector2(800, 80), 56f);
                hard.Color = Palette.Hard;
                frame.Add(hard, 80f);
                var prompt = frame.Paragraph();
                prompt.Alignment = Alignment.Center;
                var row = LevelPopupParts.Row(frame, "Boosters", 260f, 40f);
                var popup = new StartLevelPopup
                {
                    startTitleTxt = title,
                    loseTitleTxt = lose,
                    startTitle = title.Owner,
                    loseTitle = lose.Owner,
                    levelTypeTxt = hard,
                    promptTxt = prompt,
                };
                var buttons = new List<Button>();
                var views = new List<SlotStateCtrl>();
                for (var i = 0; i < startBoosterIcons.Length; i++)
                {
                    var (button, view) = LevelPopupParts.BoosterSlot(row.Owner, startBoosterIcons[i]);
                    button.Owner.AddComponent(new SlotTap { index = i, popup = popup });
                    buttons.Add(button);
                    views.Add(view);
                }
                buttons[0].Owner.AddComponent(new TutItem { tutUI = TutUI.BoosterSlot, needReparent = true });
                popup.slotButton = [.. buttons];
                popup.slotStateCtrls = [.. views];
                StartLevelOffers.Build(frame, popup);
                popup.playButton = frame.Button("Play", Tone.Go);
                popup.rightEvent = Events.EventStartLevelContent.Build(frame.Owner);
                popup.panel = frame.Panel;
                UnderPanel(frame, popup.rightEvent.Owner);
                popup.eventItemManager = Events.EventCardsContent.Build(frame.Owner);
                return popup;
            }
        );
}
