using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The gallery's controls over the car screen: the episode with its tick and progress bar under the name, big
/// arrows either side of the task button to walk through the cars, and the button that opens the repair list.
/// </summary>
public static class CarGalleryUi
{
    public const string NextName = "NextCar";
    public const string PreviousName = "PreviousCar";
    public const string ChangePartName = "ChangePart";
    private const float ArrowSize = 170f;

    public static void Build(SceneObject controls)
    {
        var gallery = KitParts.Node(controls, "Gallery").Stretch();
        var group = gallery.Owner.AddComponent(new CanvasGroup());
        var episode = KitParts.Title(gallery.Owner, "Episode 1", new Vector2(520, 90), 56);
        episode.Rect.Place(new Vector2(0.5f, 1f), episode.Rect.SizeDelta, new Vector2(0, -430));
        var tick = KitParts.Image(gallery.Owner, "Tick", "ui/tick", new Vector2(96, 96));
        tick.Rect.Place(new Vector2(0.5f, 1f), tick.Rect.SizeDelta, new Vector2(230, -427));
        tick.PreserveAspect = true;
        var progress = KitParts.ProgressControl(gallery.Owner, new Vector2(600, 64));
        progress.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(600, 64), new Vector2(0, -530));
        var previous = Arrow(gallery.Owner, PreviousName, next: false);
        var next = Arrow(gallery.Owner, NextName, next: true);
        var change = KitParts
            .Button(gallery.Owner, "Parts", Tone.Blue, new Vector2(400, 130), "icons/paint")
            .Key("btn_parts");
        change.Owner.Name = ChangePartName;
        change.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(400, 130), new Vector2(0, 340));
        new SceneObject("CarGallery").AddComponent(
            new MyCarScene
            {
                btnNextCar = next,
                btnPrevCar = previous,
                carProgress = progress,
                tickObj = tick.Owner,
                txtEpisode = episode,
                btnChangePart = change,
                galleryUi = group,
            }
        );
    }

    /// <summary>A big yellow arrow in a corner beside the task button, pointing the way it goes.</summary>
    private static Button Arrow(SceneObject parent, string name, bool next)
    {
        var size = new Vector2(ArrowSize, ArrowSize);
        var slot = KitParts.Node(parent, name, size);
        slot.Place(new Vector2(next ? 1f : 0f, 0f), size, new Vector2(next ? -50f : 50f, 140f));
        var image = KitParts.Image(slot.Owner, "Arrow", "ui/arrow", size);
        image.Rect.Place(new Vector2(0.5f, 0.5f), size);
        image.PreserveAspect = true;
        image.Owner.LocalAngle = next ? 0f : 180f;
        return slot.Owner.AddComponent(new Button());
    }
}
