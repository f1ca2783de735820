using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// Makes the pictures on the option buttons: a small stage per group with one holder and one camera per option
/// number; each option's model is copied onto its holder, scaled to fit, and its camera renders it into a picture.
/// </summary>
public sealed partial class OptionRenderer : Component
{
    public const float MAX_SIZE = 12f;
    public const int PictureSize = 256;
    public const string PictureKeyPrefix = "villa/options/";

    // The share of a picture's side kept clear around the model, so that every option fills its button alike.
    private const float PictureMargin = 0.06f;
    private static readonly LiveSlot<OptionRenderer> slot = new();

    public List<SceneObject> groupOptions = [];
    public List<SceneObject> cameras = [];
    public List<SceneObject> options = [];
    public SceneObject? currentGroupOption;
    public SceneObject? groupGO;
    public Dictionary<string, FurnitureObject> furnitureDict = new(StringComparer.Ordinal);

    private int pictures;

    public static OptionRenderer? Instance => slot.Value;

    protected override void OnCreate()
    {
        slot.Claim(this);
        if (cameras.Count > 0)
            Render(0);
    }

    protected override void OnDestroyed() => slot.Release(this);

    /// <summary>Swaps the stage for the group's; without a template the group has no stage and no pictures.</summary>
    public void ChangeToOptionGroup(int groupId)
    {
        if (currentGroupOption.IsAlive())
            currentGroupOption.DestroyImmediate();
        currentGroupOption = null;
        options = [];
        var template = groupOptions.FirstOrDefault(t => ColliderManager.GroupIdOf(t.Name) == groupId);
        if (template is null)
        {
            VillaLog.Error("Không tìm thấy Option của " + groupId);
            return;
        }
        var stage = Instantiation.Clone(template, Owner);
        stage.SetSiblingIndex(0);
        stage.LocalPosition = Vector3.Zero;
        stage.SetActive(false);
        currentGroupOption = stage;
        FindOptions();
        FindFurnitures();
    }

    public void FindOptions() => options = currentGroupOption is { } stage ? [.. stage.Children] : [];

    /// <summary>Every option of the group being decorated, by its full id; the first of a repeated id wins.</summary>
    public void FindFurnitures()
    {
        if (DecorManager.Instance?.GroupCurrent is { } current)
            groupGO = current.Owner;
        furnitureDict = new Dictionary<string, FurnitureObject>(StringComparer.Ordinal);
        if (groupGO is null)
            return;
        foreach (var option in GroupObject.OptionsOf(groupGO))
            furnitureDict.TryAdd(option.GetFullId(), option);
    }

    /// <summary>One picture per holder of the slot's options, in option order; null without a stage.</summary>
    public List<Sprite>? GetRenderSprites(FurnitureObject furniture)
    {
        if (currentGroupOption is null)
            return null;
        if (!furnitureDict.ContainsKey(furniture.GetFullId()))
            FindFurnitures();
        RenderOption(furniture.furnitureId);
        var sprites = new List<Sprite>();
        for (var index = 0; index < options.Count; index++)
        {
            if (GetRenderSprite(furniture, index, false) is { } sprite)
                sprites.Add(sprite);
        }
        RemoveRenderOptionMesh(furniture.furnitureId);
        return sprites;
    }

    /// <summary>The picture of one holder; -1 draws a holder at random among all but the last.</summary>
    public Sprite? GetRenderSprite(FurnitureObject furniture, int index, bool needRender)
    {
        if (currentGroupOption is not { } stage)
            return null;
        stage.SetActive(true);
        if (needRender)
            RenderOption(furniture);
        if (index == -1)
            index = World.Random.Cosmetic.Next(0, Math.Max(1, options.Count - 1));
        var picture = Render(index);
        stage.SetActive(false);
        if (picture is null || !World.Services.TryGet<SpriteLibrary>(out var library))
            return null;
        var key = PictureKeyPrefix + furniture.furnitureId + "_" + (index + 1) + "_" + pictures++;
        return PngPictures.Register(library, key, picture);
    }

    private PixelImage? Render(int index)
    {
        if (GetCamera(index) is not { } camera || !World.Services.TryGet<IViewCapture>(out var capture))
            return null;
        return capture.RenderCamera(camera, PictureSize, PictureSize) is { } picture
            ? PngPictures.FramedToContent(PngPictures.WithoutBackdrop(picture, camera.BackgroundColor), PictureMargin)
            : null;
    }

    public Camera3D? GetCamera(int index) =>
        index >= 0 && index < cameras.Count ? cameras[index].GetComponent<Camera3D>() : null;

    public SceneObject? GetCurrentOption() => currentGroupOption;

    public void ActiveCamera(bool active)
    {
        if (cameras.Count > 0)
            cameras[0].Parent?.SetActive(active);
    }
}
