using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// One option of one furniture slot. Every option of a slot stands in the template at once; only the placed or
/// previewed one shows its holder.
/// </summary>
public sealed partial class FurnitureObject : Component
{
    public const string APPEAR = "Appear";
    public const string CHOOSE = "Choose";
    public const string IDLE = "Idle";
    public const string UPAPPEAR = "FurnitureUpAppear";
    private const string ClipPrefix = "Furniture";
    private const string OnParameter = "On";

    public FurniturePositionHolder? holder;
    public string furnitureId = "";
    public int optionId;
    public string animationName = APPEAR;
    public DecorActionType type;
    public SceneObject? carLayout;
    public string parentAnim = "";
    public SceneObject? closeCam;
    public SceneObject? overviewCam;
    public bool isCarPart;
    public float parentAnimDelay;

    /// <summary>The parts of the model that the option's picture shows, when not all of them: one wheel of the rims.</summary>
    public List<SceneObject> pictureParts = [];

    /// <summary>How far, in degrees about the upright, the pictured parts turn from where they stand on the model.</summary>
    public float pictureTurn;

    private ClipPlayer? animator;

    public ClipPlayer? Animator => animator ??= Owner.GetComponent<ClipPlayer>();

    /// <summary>The option key: the slot id, "_" and the option number.</summary>
    public string GetFullId() =>
        furnitureId + "_" + optionId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int GetFurnitureInfo(FurnitureInfo info) =>
        info == FurnitureInfo.OptionId ? optionId : DecorDataController.FieldOf(furnitureId, info);

    public bool IsCurrentlyPlaced() =>
        DecorDataController.Instance is { } data
        && data.PlayerDecorData.GetFurnitureData(furnitureId).option == optionId;

    public bool IsSameAction(FurnitureObject other, bool includeThis) =>
        includeThis ? GetFullId() == other.GetFullId() : furnitureId == other.furnitureId && optionId != other.optionId;

    /// <summary>Earlier by room, then by furniture number; group and villa are not compared.</summary>
    public bool IsDecorSoonerThan(FurnitureObject other)
    {
        var room = GetFurnitureInfo(FurnitureInfo.RoomId);
        var otherRoom = other.GetFurnitureInfo(FurnitureInfo.RoomId);
        if (room != otherRoom)
            return room < otherRoom;
        return GetFurnitureInfo(FurnitureInfo.FurnitureId) < other.GetFurnitureInfo(FurnitureInfo.FurnitureId);
    }

    public bool IsLastFurnitureOfRoom() =>
        Owner.Parent is { } parent && parent.ChildCount == GetFurnitureInfo(FurnitureInfo.FurnitureId);

    public Ui.CameraAdditionalInfo? GetCameraInfo(CameraType cameraType) =>
        cameraType switch
        {
            CameraType.Overview => overviewCam?.GetComponent<Ui.CameraAdditionalInfo>(),
            CameraType.Closeview => closeCam?.GetComponent<Ui.CameraAdditionalInfo>(),
            _ => null,
        };

    /// <summary>The clip answering to <see cref="animationName"/>, "Furniture" left out of its name.</summary>
    public Clip? AnimationClip() =>
        Animator?.Clips.FirstOrDefault(c => c.Name.Replace(ClipPrefix, "", StringComparison.Ordinal) == animationName);

    public float GetAnimationLength() => AnimationClip()?.Length ?? 0f;

    /// <summary>Shows or hides the option's shadows: the children of each child of the holder.</summary>
    public void SetShadow(bool on)
    {
        if (holder is null)
            return;
        foreach (var part in holder.Owner.Children)
        foreach (var shadow in part.Children)
            shadow.SetActive(on);
    }

    public void InitDecorObjects() => Owner.GetComponent<ClipStateMachine>()?.SetFloat(OnParameter, 1f);

    public void DisposeDecorObjects() => Owner.GetComponent<ClipStateMachine>()?.SetFloat(OnParameter, 0f);

    public void PlayParentAnimation() => DecorManager.Instance?.PlayCarRootAnimation(parentAnim);
}
