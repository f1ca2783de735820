using Tessaro.Engine.Animation;
using Tessaro.Engine.Input;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Developers' shortcuts: A closes the car-complete popup, Y resets the car's steps, 1 to 3 set the game speed.
/// They answer only while the testers' tools are switched on, so a player's keyboard cannot wipe progress.
/// </summary>
public sealed class AnimationManager : Singleton<AnimationManager>
{
    const float Quarter = 0.25f;
    const float Half = 0.5f;

    /// <summary>Set by the program when it runs with the testers' tools.</summary>
    public bool testersEnabled;

    /// <summary>Makes the shortcuts for a run with the testers' tools; they live for the whole run.</summary>
    public static AnimationManager Spawn()
    {
        var holder = new SceneObject(nameof(AnimationManager));
        holder.KeepAcrossScenes();
        return holder.AddComponent(new AnimationManager { testersEnabled = true });
    }

    /// <summary>Keys typed this frame reach the shortcuts, unless a text field is taking them.</summary>
    protected override void OnUpdate()
    {
        if (!testersEnabled || World.GetSystem<InputState>() is not { Text.Length: > 0 } input)
            return;
        if (EventSystem.Of(World).Selected is TextInput)
            return;
        foreach (var key in input.Text)
            OnKey(key);
    }

    /// <summary>A key the host read from a hardware keyboard.</summary>
    public void OnKey(char key)
    {
        if (!testersEnabled)
            return;
        switch (char.ToUpperInvariant(key))
        {
            case 'A':
                HideCarComplete();
                break;
            case 'Y':
                Cars.CarDecorManager.Instance?.ResetDecorState(Cars.CarActionID.Engine_Out);
                break;
            case '1':
                World.Clock.TimeScale = Quarter;
                break;
            case '2':
                World.Clock.TimeScale = Half;
                break;
            case '3':
                World.Clock.TimeScale = 1f;
                break;
        }
    }

    static void HideCarComplete()
    {
        var shown = PopupManager.Instance?.popupStacks.LastOrDefault(static popup =>
            popup.id == PopupID.CarCompletePopup
        );
        shown?.Hide();
    }

    public void TestAnimation() =>
        PopupManager.CreateNewInstance<Home.GameLogoPopup>(PopupID.GameLogoPopup, dim: true)?.Show();

    /// <summary>Switches the object on and, when its clip is still playing, calls back once it has ended.</summary>
    public void PlayAnimation(SceneObject obj, Action? onComplete)
    {
        obj.SetActive(true);
        if (obj.GetComponent<ClipPlayer>() is not { Enabled: true } player || player.NormalizedTime >= 1f)
            return;
        StartRoutine(WaitForEnd(player, onComplete));
    }

    static IEnumerator<object?> WaitForEnd(ClipPlayer player, Action? onComplete)
    {
        while (player.NormalizedTime < 1f)
            yield return null;
        SafeInvokeUtil.SafeInvoke(onComplete);
    }
}

/// <summary>A developer stand-in for a booster timer; it does nothing.</summary>
public sealed class BoosterCountdown : Component
{
    public void Countdown(int countdownType) { }
}

/// <summary>A developer stand-in for hit tests; its click does nothing.</summary>
public sealed class TestRaycast : Component
{
    public void OnClick() { }
}
