/*
 * Builds the rating popup's tree and hands its parts to a FeedbackPopup component. Template stacks
 * a title, two pages of equal height and one submit button in the frame; StarsPage and FormPage
 * return the objects the popup must hold, and Star makes the item it uses as a prefab. Only the
 * stars page starts active. Kit.Popup caches the template and wires the close button, so none is
 * set here.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>The rating popup: five stars, and for a low rating a short written-feedback form.</summary>
public static class FeedbackContent
{
    const float StarSize = 140f;

    // Each page is just tall enough for its question and its stars or its field, so no band of bare paper is left.
    const float PanelHeight = 940f;
    const float PageHeight = 460f;
    static readonly Vector2 FieldSize = new(820, 300);

    public static Template<FeedbackPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.FeedbackPopup,
            PanelHeight,
            frame =>
            {
                frame.Ribbon("Rate us").Key("txt_rate_us");
                var stars = StarsPage(frame);
                // Both pages go into the body before the button, which keeps submit below
                // whichever page is active.
                var (form, input) = FormPage(frame);
                var submit = frame.Button("Submit", Tone.Go).Key("btn_submit");
                // The star prefab needs a parent in the template, and an inactive one keeps it
                // from showing as an extra star beside the row.
                var holder = new SceneObject("StarTemplate", frame.Owner);
                holder.SetActive(false);
                // Added last because it takes the finished parts. The order of rateState matters:
                // index 0 is the stars page and index 1 the form.
                return frame.Owner.AddComponent(
                    new FeedbackPopup
                    {
                        inputFeedback = input,
                        btnSubmit = submit,
                        rateItemPrefab = Star(holder),
                        rateState = [stars.page, form],
                        stateBtn = submit.Owner.GetComponent<Image>(),
                        enabledSprite = Tone.Go.ButtonSprite(),
                        disabledSprite = Tone.Go.ButtonSprite(),
                        groupRateItem = stars.row,
                        animatedHand = stars.hand,
                    }
                );
            }
        );

    static (SceneObject page, SceneObject row, SceneObject hand) StarsPage(PopupFrame frame)
    {
        var page = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Stars"), PageHeight);
        var question = Kit
            .Kit.Paragraph(page.Owner, "Enjoying Tessaro Garage? Give the garage a rating!", new Vector2(820, 200))
            .Key("txt_rate_question");
        question.Rect.Place(new Vector2(0.5f, 1), new Vector2(820, 200));
        // Left empty here: the popup receives this row as groupRateItem and the star to put in it
        // separately, as rateItemPrefab.
        var row = Kit.Kit.Node(page.Owner, "Row", new Vector2(820, StarSize));
        row.Place(new Vector2(0.5f, 0), row.SizeDelta, new Vector2(0, 70));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 20, ChildAlignment = Alignment.Center });
        var hand = Kit.Kit.Image(page.Owner, "Hand", "ui/hand", new Vector2(150, 150));
        hand.Rect.Place(new Vector2(0.5f, 0), new Vector2(150, 150), new Vector2(60, 10));
        // The hand is drawn over the row, so it must let taps through to the stars beneath it.
        hand.HitTarget = false;
        return (page.Owner, row.Owner, hand.Owner);
    }

    static (SceneObject page, TextInput input) FormPage(PopupFrame frame)
    {
        var page = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Form"), PageHeight);
        var ask = Kit
            .Kit.Paragraph(page.Owner, "Tell us what we can do better:", new Vector2(820, 120))
            .Key("txt_feedback_ask");
        ask.Rect.Place(new Vector2(0.5f, 1), new Vector2(820, 120));
        var field = Kit.Kit.Inset(page.Owner, FieldSize);
        field.Rect.Place(new Vector2(0.5f, 0), FieldSize, new Vector2(0, 10));
        // The typed text has no text key, since its content is the player's. The 60 taken off each
        // side of the size matches the padding of 30 per edge: 820 by 300 leaves 760 by 240. The
        // hint uses the same box and alignment, so it sits where typing begins.
        var text = Kit.Kit.Paragraph(field.Owner, "", FieldSize - new Vector2(60, 60));
        text.Alignment = Alignment.TopLeft;
        text.Rect.Stretch(new Padding(30, 30, 30, 30));
        var hint = Kit.Kit.Paragraph(field.Owner, "Type here...", FieldSize - new Vector2(60, 60)).Key("txt_type_here");
        hint.Alignment = Alignment.TopLeft;
        hint.Rect.Stretch(new Padding(30, 30, 30, 30));
        hint.Color = hint.Color.WithAlpha(0.5f);
        var input = field.Owner.AddComponent(
            new TextInput
            {
                Label = text,
                Placeholder = hint,
                CharacterLimit = 300,
            }
        );
        // Both pages reserve PageHeight in the body, so the form has to start switched off for the
        // popup to open on the stars alone.
        page.Owner.SetActive(false);
        return (page.Owner, input);
    }

    static StarRateItem Star(SceneObject holder)
    {
        var image = Kit.Kit.Image(holder, "Star", "ui/star_slot", new Vector2(StarSize, StarSize));
        image.PreserveAspect = true;
        image.Owner.AddComponent(new Button());
        return image.Owner.AddComponent(
            new StarRateItem
            {
                stateStarSprite = image,
                offSprite = "ui/star_slot",
                onSprite = KitSprites.Star,
            }
        );
    }
}
