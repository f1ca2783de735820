using Tessaro.Cars;
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Player;

namespace Tessaro.Content.Boot;

/// <summary>
/// Builds the welcome car's model while a new player's first home slides in. The garage's introduction shows that car
/// as soon as the slide-in has ended, and built then, the whole of its build held back the first frame that takes
/// taps; the slide-in lasts its time by the clock whatever its frames cost, so the model is made within it.
/// </summary>
public static class WelcomeCarWarmUp
{
    public static void Start(World world) => world.Routines.Start(BuildWhileHomeSlidesIn(), nameof(WelcomeCarWarmUp));

    private static IEnumerator<object?> BuildWhileHomeSlidesIn()
    {
        yield return Wait.Until(static () => PastFirstHome() || HomeManager.Instance is { IsSlidingIn: true });
        if (PastFirstHome())
            yield break;
        // The slide-in's first frame shows first, so the home is seen on its way while the car is built.
        yield return Wait.Frame;
        if (WelcomeCarComes() && CarTutorialHandler.Instance?.welcomeCar?.Key is { } key && CarModels.Has(key))
            CarModels.Get(key);
    }

    // Only the process's first home can bring the introduction. A world that opens a level without it (a test of the
    // board alone) stops looking at once: the home's lookup, made every frame of an idle board, would allocate.
    internal static bool PastFirstHome() =>
        !SceneLoader.firstLoad || Tessaro.Rules.SessionInfo.current is { ended: null };

    // As the start sequence decides it once the slide-in has ended: the introduction is due on the first level, and
    // it presents the finished car.
    private static bool WelcomeCarComes() =>
        PlayerStatus.Instance.level <= 1
        && !HomeScreen.SequenceTutCompleted
        && CarDecorUnlockSeqAction.PresentsFinishedCar;
}
