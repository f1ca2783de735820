using Tessaro.Engine.Input;
using Tessaro.Tutorials;

namespace Tessaro.Cars;

public sealed partial class CarPaintEvent
{
    private bool tutItemHooked;

    /// <summary>
    /// The first spray run teaches the camera turn: the can and the bar stay hidden until the player has turned the
    /// view (or the lesson has closed) and lifted the finger.
    /// </summary>
    private void CheckPaintTutorial()
    {
        if (TutorialManager.Instance is not { } tutorials || tutorials.IsTutorialDone(TutID.CarPaintIntro))
            return;
        tutorials.ShowTut(TutID.CarPaintIntro, null);
        if (!tutItemHooked && sprayCan?.GetComponent<TutItem>() is { } item && dragObject is not null)
        {
            dragObject.OnStart.AddListener(item.OnTutItemDown);
            tutItemHooked = true;
        }
        sprayCan?.SetActive(false);
        paintProgress?.Owner.SetActive(false);
        StartRoutine(PaintTutorialRoutine(tutorials, camController?.yaw ?? 0f));
    }

    private IEnumerator<object?> PaintTutorialRoutine(TutorialManager tutorials, float startYaw)
    {
        while (camController is not null && camController.yaw == startYaw && tutorials.IsShowing)
            yield return null;
        SafeInvokeUtil.SafeInvoke(Project.OnClickTutUI, TutUI.None);
        while (World.GetSystem<InputState>() is { PointerHeld: true } && tutorials.IsShowing)
            yield return null;
        sprayCan?.SetActive(true);
        paintProgress?.Owner.SetActive(true);
    }
}
