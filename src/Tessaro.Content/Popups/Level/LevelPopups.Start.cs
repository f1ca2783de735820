using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

public static partial class LevelPopups
{
    // The slots' pictures lack the "+" that the boosters wear elsewhere: a slot shows its own count, tick or plus there.
    static readonly string[] startBoosterIcons =
    [
        "icons/rocket_start_plain",
        "icons/bomb_start_plain",
        "icons/disco_start_plain",
    ];

    const float StripGap = 6f;

    // Short enough that the event cards above, the panel and the retry's offers below all fit one reference screen.
    const float StartPanelHeight = 1100f;

    // How far the panel lowers under the event cards: it clears their page dots in the start and the retry variant.
    const float CardsDrop = 90f;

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

    // The ribbon's colour by difficulty: the usual red, a deeper red for hard, purple for super hard.
    static readonly string[] DifficultyRibbons =
    [
        KitSprites.Ribbon,
        KitSprites.RibbonIn("crimson"),
        KitSprites.RibbonIn("purple"),
    ];

    static StateChanger RibbonLook(PopupFrame frame)
    {
        var ribbon = frame.RibbonImage;
        var look = ribbon.Owner.AddComponent(new SpriteChange { image = ribbon, sprites = DifficultyRibbons });
        return ribbon.Owner.AddComponent(new StateChanger { states = [look] });
    }

    static StateChanger DifficultyLook(Label hard)
    {
        var look = hard.Owner.AddComponent(
            new TextChange { text = hard, colors = [Palette.Hard, Palette.Hard, Palette.SuperHard] }
        );
        return hard.Owner.AddComponent(new StateChanger { states = [look] });
    }

    public static Template<StartLevelPopup> StartLevel() =>
        Kit.Kit.Popup(
            PopupID.StartLevelPopup,
            StartPanelHeight,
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
                var slots = startBoosterIcons.Select(icon => LevelPopupParts.BoosterSlot(row.Owner, icon)).ToArray();
                slots[0].Slot.Owner.AddComponent(new TutItem { tutUI = TutUI.BoosterSlot, needReparent = true });
                popup.slotButton = [.. slots.Select(static s => s.Slot)];
                popup.addButtons = [.. slots.Select(static s => s.Add)];
                popup.slotStateCtrls = [.. slots.Select(static s => s.View)];
                popup.slotBgStates = [.. slots.Select(static s => s.Background)];
                popup.levelType = DifficultyLook(hard);
                popup.levelStates = [RibbonLook(frame)];
                StartLevelOffers.Build(frame, popup);
                popup.playButton = frame.Button("Play", Tone.Go).Key("btn_play");
                popup.rightEventHandler = Events.EventStartLevelContent.Build(frame.Owner);
                popup.panel = frame.Panel;
                UnderPanel(frame, popup.rightEventHandler.Owner);
                popup.eventItemManager = Events.EventCardsContent.Build(frame.Owner);
                popup.cardsDrop = CardsDrop;
                return popup;
            }
        );
}
