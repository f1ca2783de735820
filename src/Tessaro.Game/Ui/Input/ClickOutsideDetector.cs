using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Tells when the player presses outside an element: it arms itself when switched on and reports the first press
/// that lands outside it (or on nothing); a press inside keeps it armed.
/// </summary>
public class ClickOutsideDetector : Component
{
    public readonly Event OnClickOutside = new();

    /// <summary>True while the detector waits for a press.</summary>
    public bool armed;

    // The frame in which the detector was last armed. A press of that frame belongs to the tap that armed it (a quick
    // tap can press and release within one frame), so only later presses are judged.
    long armedFrame = -1;

    protected override void OnEnable()
    {
        QvLogger.Log("Start detecting");
        Arm();
    }

    /// <summary>Waits for the next press, from the next frame on.</summary>
    protected void Arm()
    {
        armed = true;
        armedFrame = World.Clock.Frame;
    }

    protected override void OnUpdate()
    {
        if (!armed || World.Clock.Frame == armedFrame || World.GetSystem<InputState>() is not { } input)
            return;
        foreach (var pointer in input.Events)
        {
            if (pointer.Phase != PointerPhase.Down)
                continue;
            Check(EventSystem.Of(World).HitTest(pointer.Position));
            return;
        }
    }

    /// <summary>Judges a press that hit <paramref name="hit"/> (none for empty space).</summary>
    public void Check(SceneObject? hit)
    {
        QvLogger.Log("Check click outside");
        if (hit is not null && IsInside(hit))
        {
            QvLogger.Log("Click inside");
            return;
        }
        QvLogger.Log("Click outside");
        armed = false;
        SafeInvokeUtil.SafeInvoke(OnClickOutside);
    }

    bool IsInside(SceneObject hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
            if (node == Owner)
                return true;
        return false;
    }
}

/// <summary>The image form: armed when made and on <see cref="StartDetect"/>.</summary>
public sealed class ImageClickOutsideDetector : ClickOutsideDetector
{
    public bool detecting;

    protected override void OnCreate() => Arm();

    public void StartDetect()
    {
        detecting = true;
        Arm();
    }

    public void StopDetect() => detecting = false;
}
