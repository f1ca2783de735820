/*
 * Builds the settings popup as a column of rows and fills a SettingPopup with references to the
 * controls in them. The callback in Template runs top to bottom: each helper adds its row through
 * Row, puts a control at the row's right end and returns it for a popup field. Account and
 * ProviderChoice also subscribe the popup's own handlers to their buttons, so the popup object has
 * to exist before they run. No setting is read or saved here; the states given are only the
 * starting look.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Settings;

/// <summary>The settings popup: switches in a column, the quality choice, language, account and version.</summary>
public static class SettingsContent
{
    /// <summary>
    /// The nine rows of 104 and the version line of 60 take 996 of this before the ribbon and any
    /// gaps, a sum to redo when a row is added.
    /// </summary>
    const float Height = 1460f;
    const float RowHeight = 104f;
    static readonly Vector2 SwitchSize = new(160, 88);
    /// <summary>
    /// Repeats SwitchSize.X because Row uses it as a default argument, which must be a compile-time
    /// constant; change the two together.
    /// </summary>
    const float SwitchWidth = 160f;
    const float LanguageWidth = 300f;
    const float ProviderWidth = 205f;
    const float ProviderGap = 10f;
    const float ProviderInset = 12f;
    const float ProviderFont = 36f;
    static readonly Vector2 ChoiceSize = new(150, 104);

    public static Template<SettingPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.SettingPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Settings").Key("txt_settings");
                var body = frame.Body.Owner;
                // Initialisers run in the order written and each call adds its own row to the
                // frame, so moving a line here moves the row in the popup as well as the
                // assignment.
                var popup = new SettingPopup
                {
                    musicBtn = Switch(frame, "Music", "icons/music", "txt_music"),
                    soundBtn = Switch(frame, "Sound", "icons/sound", "txt_sound"),
                    vibrateBtn = Switch(frame, "Vibration", "icons/energy", "txt_vibration"),
                    fullLivesNoti = Slider(frame, "Full lives alert", "icons/heart", "txt_full_lives_alert"),
                    dailyRewardNoti = Slider(frame, "Daily reward alert", "icons/gift", "txt_daily_reward_alert"),
                    hints = Slider(frame, "Move hints", "icons/help", "txt_move_hints"),
                };
                (popup.sd, popup.hd, popup.fhd) = Quality(frame);
                (popup.txtLanguage, popup.languageButton) = Language(frame);
                (popup.loginState, popup.loginPopup) = Account(frame, popup);
                popup.txtVersion = frame.Add(Kit.Kit.Paragraph(body, "Version"), 60f);
                popup.txtVersion.FontSize = 36f;
                // Attached only after the fields above are filled, so the component already holds
                // its controls when it joins the scene object.
                return frame.Owner.AddComponent(popup);
            }
        );

    /// <summary>
    /// Adds one row with an optional icon and a label, and leaves the right end free for the
    /// caller's control. The text serves as both the node's name and the label's first wording, and
    /// the key is attached to the label last. The control argument must be the width of what the
    /// caller places there, or a long label runs under it.
    /// </summary>
    static UiRect Row(PopupFrame frame, string text, string? icon, string key, float control = SwitchWidth)
    {
        var row = frame.Add(Kit.Kit.Node(frame.Body.Owner, text), RowHeight);
        var indent = 0f;
        if (icon is not null)
        {
            var glyph = Kit.Kit.Image(row.Owner, "Icon", icon, new Vector2(84, 84));
            glyph.Rect.Place(new Vector2(0, 0.5f), new Vector2(84, 84));
            glyph.PreserveAspect = true;
            glyph.HitTarget = false;
            // The icon is 84 wide, so the label starts 26 past it; without an icon the indent
            // stays 0 and the label starts at the row's edge.
            indent = 110f;
        }
        var label = KitText.Body(Kit.Kit.Node(row.Owner, "Label").Owner.AddComponent(new Label { Text = text }), 48f);
        label.Alignment = Alignment.Left;
        // Long names in some languages take a second line rather than being cut short.
        label.Wrap = true;
        // The right inset is the control's width plus a gap of 24: 184 for a switch row, 494 for
        // the quality row.
        label.Rect.Stretch(new Padding(indent, control + 24, 0, 0));
        label.Key(key);
        return row;
    }

    static ToggleButton Switch(PopupFrame frame, string text, string icon, string key)
    {
        var row = Row(frame, text, icon, key);
        var track = Kit.Kit.Image(row.Owner, "Switch", KitSprites.ToggleOff, SwitchSize);
        track.Rect.Place(new Vector2(1, 0.5f), SwitchSize);
        var lit = Kit.Kit.Image(track.Owner, "On", KitSprites.ToggleOn, default);
        lit.Rect.Stretch();
        // The lit picture covers the whole track, so it must let presses through to the button on
        // the track beneath it.
        lit.HitTarget = false;
        var button = track.Owner.AddComponent(new Button());
        return track.Owner.AddComponent(
            new ToggleButton
            {
                button = button,
                onMark = lit.Owner,
                isOn = true,
            }
        );
    }

    // A sliding switch: the track changes its look and the knob slides to the lit end.
    static ToggleSprite Slider(PopupFrame frame, string text, string icon, string key)
    {
        var row = Row(frame, text, icon, key);
        var toggle = Kit.Kit.SlideSwitch(row.Owner, SwitchSize);
        toggle.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), SwitchSize);
        return toggle;
    }

    static (ToggleButton, ToggleButton, ToggleButton) Quality(PopupFrame frame)
    {
        // The width is three choices of 150 plus the two gaps of 10 between them, 470 in all; a
        // fourth choice would need both this sum and the group's size below changed.
        var row = Row(frame, "Quality", "icons/paint", "txt_quality", 3 * ChoiceSize.X + 20);
        var group = Kit.Kit.Node(row.Owner, "Choices", new Vector2(3 * ChoiceSize.X + 20, ChoiceSize.Y));
        group.Place(new Vector2(1, 0.5f), group.SizeDelta);
        group.Owner.AddComponent(new HorizontalLayout { Spacing = 10, ChildAlignment = Alignment.Right });
        return (Choice(group.Owner, "SD"), Choice(group.Owner, "HD"), Choice(group.Owner, "FHD"));
    }

    static ToggleButton Choice(SceneObject parent, string text)
    {
        var button = Kit.Kit.Button(parent, text, Tone.Blue, ChoiceSize);
        // The toggle swaps sprites on the button's own image, green when on and blue when off, so
        // no second picture is laid over it as in Switch.
        var image = button.Owner.GetComponent<Image>()!;
        return button.Owner.AddComponent(
            new ToggleButton
            {
                button = button,
                buttonState = image,
                onSprite = Tone.Go.ButtonSprite(),
                offSprite = Tone.Blue.ButtonSprite(),
            }
        );
    }

    static (Label, Button) Language(PopupFrame frame)
    {
        var row = Row(frame, "Language", "icons/globe", "txt_language", LanguageWidth);
        var button = Kit.Kit.Button(row.Owner, "English", Tone.Blue, new Vector2(LanguageWidth, ChoiceSize.Y));
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(LanguageWidth, ChoiceSize.Y));
        // The label is the button's own caption, handed over with the button so the popup can
        // change the language name shown. It has no text key, unlike the account buttons'
        // captions.
        return (button.Owner.GetComponentInChildren<Label>()!, button);
    }

    // A guest signs in from here and a signed-in player signs out; the sign-in asks which account to use first.
    static (SceneObject[] state, SceneObject choice) Account(PopupFrame frame, SettingPopup popup)
    {
        var row = Row(frame, "Account", "icons/friends", "txt_account", LanguageWidth);
        var signIn = AccountButton(row.Owner, "Sign in", "txt_sign_in");
        signIn.Clicked += popup.OnLoginClick;
        var signOut = AccountButton(row.Owner, "Sign out", "txt_sign_out");
        signOut.Clicked += popup.OnLogoutClick;
        signOut.Owner.SetActive(false);
        // Both buttons sit in the same place, so just one may be active at a time; sign-in starts
        // lit. The order is sign-in first, then sign-out, and whoever indexes the popup's
        // loginState relies on it.
        return ([signIn.Owner, signOut.Owner], ProviderChoice(row.Owner, popup));
    }

    static Button AccountButton(SceneObject row, string text, string key)
    {
        var button = Kit.Kit.Button(row, text, Tone.Blue, new Vector2(LanguageWidth, ChoiceSize.Y)).Key(key);
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(LanguageWidth, ChoiceSize.Y));
        return button;
    }

    // Beside the sign-in button, over the row's label, hidden until it is pressed: a button for each kind of account.
    static SceneObject ProviderChoice(SceneObject row, SettingPopup popup)
    {
        var size = new Vector2(ProviderWidth * 2 + ProviderGap, ChoiceSize.Y);
        var choice = Kit.Kit.Node(row, "SignInChoice", size);
        // Shifted left by the sign-in button's 300 and a gap of 10, so the 420-wide choice ends
        // just before that button.
        choice.Place(new Vector2(1, 0.5f), size, new Vector2(-(LanguageWidth + ProviderGap), 0));
        choice.Owner.AddComponent(new HorizontalLayout { Spacing = ProviderGap, ChildAlignment = Alignment.Right });
        ProviderButton(choice.Owner, "Google", Tone.Go).Clicked += popup.OnGoogleLogin;
        ProviderButton(choice.Owner, "Facebook", Tone.Blue).Clicked += popup.OnFBLogin;
        choice.Owner.SetActive(false);
        return choice.Owner;
    }

    // Half the room of a sign-in button each: the caption takes more of the button's width, in a smaller size.
    static Button ProviderButton(SceneObject parent, string name, Tone tone)
    {
        var button = Kit.Kit.Button(parent, name, tone, new Vector2(ProviderWidth, ChoiceSize.Y));
        // Found by the child's name, so the button must keep a child called Caption with a label
        // on it; otherwise this fails as the popup is built.
        var caption = button.Owner.Find("Caption")!;
        // Insets of 12 leave the caption 181 of the button's 205 width, and 22 and 34 leave it 48
        // of the 104 height.
        caption.GetComponent<UiRect>()!.Stretch(new Padding(ProviderInset, ProviderInset, 22, 34));
        caption.GetComponent<Label>()!.FontSize = ProviderFont;
        return button;
    }
}
