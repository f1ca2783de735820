using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// A restorable part of a car: the children of its bone are its versions ("Ver_Old" worn, "Ver_New" restored,
/// "Ver_1", "Ver_2" ... options), each holding its meshes; its clips are named after its controller; child parts follow
/// its versions.
/// </summary>
public sealed partial class CarPart : Component
{
    public const string OldName = "Ver_Old";
    public const string NewName = "Ver_New";
    public const string OptionPrefix = "Ver_";
    public const string FirstOptionName = "Ver_1";
    private const string ControllerSuffix = "_Controller";
    private const string Idle = "None";
    private const float SlideDistance = 0.3f;

    public ClipPlayer? partAnimator;

    /// <summary>The clip set's name, the part's clip prefix followed by "_Controller".</summary>
    public string controllerName = "";

    public SceneObject? bone;
    public SceneObject? normal;
    public SceneObject? focusCam;
    public CarPart? childPart;
    public CarPart[] childParts = [];
    public bool isChildPart;
    public FreeLookCamera3D? focusCamRig;
    public float originCamX;
    public float originCamY;
    public string playingAnimationName = Idle;

    protected override void OnCreate()
    {
        if (focusCam is null)
            return;
        focusCamRig = focusCam.GetComponentInChildren<FreeLookCamera3D>(includeInactive: true);
        if (focusCamRig is null)
            return;
        originCamX = focusCamRig.XAxis.Value;
        originCamY = focusCamRig.YAxis.Value;
    }

    public string PartName => Owner.Name.Split('_')[0];

    public string AnimControllerName =>
        partAnimator is null || controllerName.Length == 0 ? "" : controllerName.Replace(ControllerSuffix, "");

    public SceneObject? GetBone() => Owner.ChildCount > 0 ? Owner.GetChild(0) : null;

    public SceneObject? GetVersion(string text) => bone?.Children.FirstOrDefault(c => c.Name.Contains(text));

    /// <summary>
    /// The option switcher of a part with numbered options: it shows the option at an index, none at -1. Parts
    /// without one show their "Ver_New" version.
    /// </summary>
    public Tessaro.Ui.ObjectActiveChange? verChange;

    public bool ContainMultipleVersions => bone is not null && bone.Children.Count(c => c.Name.Contains("Ver")) > 2;

    public SceneObject? NewVersion => ContainMultipleVersions ? GetVersion(FirstOptionName) : GetVersion(NewName);

    public SceneObject? OldVersion => GetVersion(OldName);

    public SceneObject[] GetMultipleVersions()
    {
        if (bone is null)
            return [];
        var found = new List<SceneObject>();
        for (var i = 1; i <= bone.ChildCount; i++)
        {
            if (GetVersion(OptionPrefix + i) is { } version)
                found.Add(version);
        }
        return [.. found];
    }

    public int VersionCount => GetMultipleVersions().Length;

    public bool IsVersionActive(string text) => GetVersion(text) is { ActiveInHierarchy: true };

    public bool OldVersionActive => IsVersionActive(OldName);

    /// <summary>
    /// Whether the restored look shows: exactly one option of the first switcher found down the child parts, else
    /// "Ver_New" of the last part down that line.
    /// </summary>
    public bool NewVersionActive
    {
        get
        {
            var part = this;
            while (part.verChange is null)
            {
                var next = part.childPart ?? part.childParts.FirstOrDefault();
                if (next is null)
                    return part.IsVersionActive(NewName);
                part = next;
            }
            return part.verChange.objects.Count(o => o is { ActiveInHierarchy: true }) == 1;
        }
    }

    /// <summary>Shows option <paramref name="index"/> (or none for -1) here and on child parts.</summary>
    public void ActiveVersion(int index)
    {
        if (index == -1 && NewVersionActive)
            return;
        var state = index != -1;
        if (verChange is not null)
            verChange.ChangeState(index);
        else
            ActiveNewVersion(state);
        foreach (var child in Children())
        {
            if (child.ContainMultipleVersions)
                child.ActiveVersion(index);
            else
                child.ActiveNewVersion(state);
        }
    }

    /// <summary>Switches every version whose name contains the text; false when none matched.</summary>
    public bool ActiveVersion(string text, bool state)
    {
        if (bone is null)
            return false;
        var any = false;
        foreach (var version in bone.Children.Where(c => c.Name.Contains(text)))
        {
            version.SetActive(state);
            any = true;
        }
        return any;
    }

    public void ActiveNewVersion(bool state)
    {
        if (verChange is not null)
            verChange.ChangeState(state ? 0 : -1);
        else
            ActiveVersion(NewName, state);
        foreach (var child in Children())
            child.ActiveNewVersion(state);
    }

    /// <summary>Turning the old look back on leaves child parts whose old look is already off as they are.</summary>
    public void ActiveOldVersion(bool state)
    {
        ActiveVersion(OldName, state);
        childPart?.ActiveOldVersion(state);
        foreach (var child in childParts)
        {
            if (!state || child.OldVersionActive)
                child.ActiveOldVersion(state);
        }
    }

    private IEnumerable<CarPart> Children()
    {
        if (childPart is not null)
            yield return childPart;
        foreach (var child in childParts)
            yield return child;
    }
}
