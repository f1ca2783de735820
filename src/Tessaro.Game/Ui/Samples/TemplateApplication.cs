using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui.Samples;

/// <summary>
/// The skeleton of an application in models, views and controllers: elements found by path under the application's
/// object, and notifications by text code passed down to controllers.
/// </summary>
public abstract class AppElement : Component
{
    /// <summary>The child element at a dotted path, or none.</summary>
    protected T? Find<T>(string path)
        where T : Component
    {
        var node = Owner;
        foreach (var name in path.Split('.'))
        {
            node = node?.Children.FirstOrDefault(child => child.Name == name);
            if (node is null)
                return null;
        }
        return node?.GetComponent<T>();
    }

    /// <summary>Sends a notification to every controller under the application.</summary>
    protected void Notify(string code, object? data = null) => GameApplication.Instance?.Dispatch(code, data);
}

/// <summary>The template application: its model, view and controller.</summary>
public sealed class GameApplication : AppElement
{
    static readonly WorldLocal<GameApplication?> instance = new(() => null);

    public static GameApplication? Instance => instance.Value;

    protected override void OnCreate() => instance.Value = this;

    public void Dispatch(string code, object? data)
    {
        foreach (var controller in Owner.GetComponentsInChildren<BaseController>(includeInactive: true))
            controller.OnNotification(code, data);
    }
}

/// <summary>A controller of the template application.</summary>
public class BaseController : AppElement
{
    public virtual void InitilizationProcess() { }

    public virtual void OnNotification(string code, object? data) { }
}

/// <summary>The main controller: it starts itself half a second after the scene starts.</summary>
public sealed class GameController : BaseController
{
    const float StartDelay = 0.5f;

    public GameFlowController? GameFlowController => Find<GameFlowController>("GameFlowController");

    public GameLoadController? GameLoadController => Find<GameLoadController>("GameLoadController");

    public override void OnNotification(string code, object? data)
    {
        if (code == "scene.start")
            StartRoutine(Later());
    }

    IEnumerator<object?> Later()
    {
        yield return Wait.ForSeconds(StartDelay);
        InitilizationProcess();
    }
}

public sealed class GameFlowController : BaseController
{
    public override void OnNotification(string code, object? data)
    {
        if (code == NotificationID.InitController)
            InitilizationProcess();
    }
}

public sealed class GameLoadController : BaseController
{
    public override void OnNotification(string code, object? data)
    {
        if (code == NotificationID.InitController)
            InitilizationProcess();
    }
}

/// <summary>The template's models.</summary>
public class GameModel : AppElement;

public sealed class PlayerModel : GameModel;

public sealed class GameStateModel : GameModel
{
    public bool isPaused;
    public int moves;
    public int hearts;
    public int inGameBoosterBombs;
}

/// <summary>The template's views.</summary>
public class GameView : AppElement
{
    public GameViewManager? GameViewManager => Find<GameViewManager>("UI.SceenSpaceOverlay.GameViewManager");
}

public sealed class ReferenceElementView : AppElement
{
    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}

public class BaseViewManager : AppElement
{
    public virtual void Show() { }

    public virtual void Hide() { }
}

public sealed class GameViewManager : BaseViewManager
{
    public void OnClickGold() => Notify(NotificationID.GVGoldClick);

    public void OnClickGem() => Notify(NotificationID.GVGemClick);

    public void OnClickEnergy() => Notify(NotificationID.GVEnergyClick);
}

public sealed class HomeViewManager : BaseViewManager;

public sealed class LobbyViewManager : BaseViewManager;
