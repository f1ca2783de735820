using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    public const string VideoIcon = "icons/video_ad";

    /// <summary>The room a kit button gives its caption beside the icon.</summary>
    static readonly Padding CaptionBesideIcon = new(120, 36, 22, 34);

    /// <summary>
    /// The placement's own video button: <paramref name="text"/> while a video can be watched, the time left while
    /// the placement cools down, the time to the day's end once it is used up for today; nothing while it is off.
    /// </summary>
    public static AdsButton VideoButton(SceneObject parent, string text, Tone tone, Vector2 size, AdLocation id)
    {
        var watch = Button<AdsButton>(parent, text, tone, size, VideoIcon);
        watch.id = id;
        var ready = watch.Owner.GetComponentInChildren<Label>()!;
        watch.adsButtonStates.Add(new AdsButtonState { state = AdsState.CanWatch, obj = ready.Owner });
        watch.txtCoolDown = StateCaption(watch, AdsState.CoolDown, tone);
        watch.txtNextDay = StateCaption(watch, AdsState.MaxToday, tone);
        // The picture goes with the button's art, so a placement that is off leaves none behind.
        if (watch.Owner.Find(VideoIconName) is { } icon)
            watch.bgButtons.Add(icon);
        return watch;
    }

    const string VideoIconName = "Icon";

    /// <summary>A caption in the place of the button's own, shown only in <paramref name="state"/>.</summary>
    static Label StateCaption(AdsButton watch, AdsState state, Tone tone)
    {
        var caption = Node(watch.Owner, state.ToString()).Stretch(CaptionBesideIcon);
        var label = caption.Owner.AddComponent(new Label());
        KitText.Title(label, KitText.ButtonSize).OutlineColor = tone.Dark();
        watch.adsButtonStates.Add(new AdsButtonState { state = state, obj = caption.Owner });
        return label;
    }
}
