using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

public sealed partial class CarPart
{
    /// <summary>The meshes of every version whose name contains the text, then those of the child parts.</summary>
    public SceneObject[] GetVersionObjects(string text)
    {
        var found = new List<SceneObject>();
        if (bone is not null)
        {
            foreach (var version in bone.Children.Where(c => c.Name.Contains(text)))
                found.AddRange(version.Children);
        }
        foreach (var child in Children())
            found.AddRange(child.GetVersionObjects(text));
        return [.. found];
    }

    /// <summary>The meshes of every numbered option in order, then those of "Ver_New".</summary>
    public SceneObject[] GetAllNewVersionObjects()
    {
        if (verChange is null)
            return GetVersionObjects(NewName);
        var options = Enumerable.Range(1, VersionCount).SelectMany(i => GetVersionObjects(OptionPrefix + i));
        return [.. options, .. GetVersionObjects(NewName)];
    }

    /// <summary>The restored meshes: the first option's on a part with a switcher, else those of "Ver_New".</summary>
    public SceneObject[] GetNewVersionObjects() => GetVersionObjects(verChange is null ? NewName : FirstOptionName);

    public SceneObject[] GetNewVersionObjects(string filter) => Filtered(GetVersionObjects(NewName), filter);

    public SceneObject[] GetOldVersionObjects() => GetVersionObjects(OldName);

    public SceneObject[] GetOldVersionObjects(string filter) => Filtered(GetVersionObjects(OldName), filter);

    private static SceneObject[] Filtered(SceneObject[] objects, string filter) =>
        objects.Where(o => o.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToArray();

    public Engine.Animation.Clip? GetAnimationClip(string name) =>
        partAnimator is null ? null : partAnimator.Clips.FirstOrDefault(c => c.Name == name);

    /// <summary>Plays one of the part's clips and calls back when it has run its length; at once when there is none.</summary>
    public void PlayAnimation(string name, Action? completion = null)
    {
        if (isChildPart)
        {
            completion?.Invoke();
            return;
        }
        ResetAnimator();
        StartRoutine(PlayRoutine(name, completion));
    }

    private IEnumerator<object?> PlayRoutine(string name, Action? completion)
    {
        if (GetAnimationClip(name) is { } clip && partAnimator is not null)
        {
            partAnimator.Play(name);
            playingAnimationName = name;
            yield return Wait.ForSeconds(clip.Length);
            playingAnimationName = Idle;
        }
        completion?.Invoke();
    }

    public void PlayInstallAnimation(Action? completion) => PlayAnimation(AnimControllerName + "_In", completion);

    public void PlayRemoveAnimation(Action? completion) => PlayAnimation(AnimControllerName + "_Out", completion);

    /// <summary>Called from a clip event: the part's sound, then the car's own clip.</summary>
    public void PlayRootAnimation(string state)
    {
        if (playingAnimationName.Contains("Out"))
            CarDecorManager.SoundHandler?.PlaySound(CarSound.Remove);
        else if (playingAnimationName.Contains("In"))
            CarDecorManager.SoundHandler?.PlaySound(CarSound.Install);
        CarDecorManager.Instance?.currentCar?.PlayAnimation(state);
    }

    public void ResetAnimator()
    {
        if (partAnimator is not null)
            AnimatorUtils.ResetState(partAnimator);
    }

    public void SampleAnimation(string state, float normalizedTime)
    {
        if (partAnimator is null)
            return;
        partAnimator.Enabled = true;
        partAnimator.PlayAt(state, normalizedTime);
        partAnimator.Speed = 0f;
    }

    private Vector3 SlideEnd =>
        normal is null ? Owner.Position : normal.Position + normal.TransformDirection(Vector3.UnitZ) * SlideDistance;

    /// <summary>Moves the bone from its place towards the slide's end point as the progress goes from 0 to 1.</summary>
    public void TranslateOutSample(float progress)
    {
        if (bone is null)
            return;
        if (partAnimator is not null)
            partAnimator.Enabled = false;
        var p = Math.Clamp(progress, 0f, 1f);
        bone.Position = Owner.Position + p * (SlideEnd - Owner.Position);
    }

    /// <summary>Moves the bone from the slide's end point back to its place as the progress goes from 0 to 1.</summary>
    public void TranslateInSample(float progress)
    {
        if (bone is null)
            return;
        if (partAnimator is not null)
            partAnimator.Enabled = false;
        var p = Math.Clamp(progress, 0f, 1f);
        var end = SlideEnd;
        bone.Position = end + p * (Owner.Position - end);
    }

    public void ActiveFocusCam(bool on)
    {
        if (focusCam is null)
            return;
        focusCam.SetActive(on);
        if (!on)
            ResetOriginalFocusCam();
    }

    public void ResetOriginalFocusCam()
    {
        if (focusCamRig is null)
            return;
        StartRoutine(ResetFocusLater());
    }

    private IEnumerator<object?> ResetFocusLater()
    {
        yield return Wait.ForRealSeconds(CarDecorManager.CamBlendTime);
        if (focusCamRig is null)
            yield break;
        focusCamRig.XAxis.Value = originCamX;
        focusCamRig.YAxis.Value = originCamY;
    }

    public void ReparentChildPart()
    {
        if (bone is null)
            return;
        foreach (var child in Children())
            child.Owner.SetParent(bone);
    }

    public void RemoveNullChildParts() => childParts = childParts.Where(static c => c.IsAlive()).ToArray();
}
