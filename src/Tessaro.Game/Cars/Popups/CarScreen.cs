using System.Globalization;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The car screen's interface: the player's stars, the car's progress and the button that opens the design-task
/// list, which comes back by itself after each finished step.
/// </summary>
public sealed class CarScreen : Component
{
    private static readonly WorldLocal<CarScreen?> current = new(() => null);

    public Label starText = null!;
    public Label progressText = null!;
    public Label? nameText;
    public Button tasksButton = null!;
    public Button? homeButton;
    public SceneObject? controls;
    private bool openWhenReady;

    public static CarScreen? Current => current.Value is { IsDestroyed: false } live ? live : null;

    protected override void OnCreate()
    {
        current.Value = this;
        tasksButton.Clicked -= OpenTasks;
        tasksButton.Clicked += OpenTasks;
        if (homeButton is null)
            return;
        homeButton.Clicked -= GoHome;
        homeButton.Clicked += GoHome;
    }

    /// <summary>Back to the home, unless a step is playing.</summary>
    public void GoHome()
    {
        if (CarDecorManager.Instance is { IsDecorating: true })
            return;
        if (Home.SceneLoader.Instance is { } loader)
            loader.LoadScene(Home.SceneName.MenuScene);
        else if (World.Scenes.Has(CarDecorManager.MenuSceneName))
            World.Scenes.LoadAsync(CarDecorManager.MenuSceneName, LoadMode.Single);
    }

    protected override void OnStart()
    {
        if (CarDecorManager.Instance is not { } manager)
            return;
        manager.OnShowDesignTask.RemoveListener(OpenTasks);
        manager.OnShowDesignTask.AddListener(OpenTasks);
    }

    /// <summary>Opens the design-task list as soon as the car is ready.</summary>
    public void OpenTasksWhenReady() => openWhenReady = true;

    protected override void OnUpdate()
    {
        if (openWhenReady && CarDecorManager.Instance is { InitFinished: true })
        {
            openWhenReady = false;
            OpenTasks();
        }
        starText.Text = PlayerStatus.Instance.starNum.ToString(CultureInfo.InvariantCulture);
        var current = CarDataManager.Instance.currentCar;
        // The gallery may be showing another car than the one under restoration; the screen speaks of that one.
        var car = MyCarScene.Instance is { curCarID: not 0 } gallery ? gallery.curCarID : current;
        tasksButton.Owner.SetActive(car == current);
        if (CarConfigManager.Has(car))
        {
            progressText.Text = ProgressControl.FormatText(StarProgressCtrl.ProgressOf(car));
            // Under way, the gallery's bar already gives the share; the figure stays for the finished car.
            var barShown = MyCarScene.Instance?.carProgress is { Owner.ActiveSelf: true };
            progressText.Owner.SetActive(CarDataManager.Instance.Item(car).unlocked && !barShown);
            nameText?.Text = CarConfigManager.Item(car).carName;
        }
        controls?.SetActive(CarDecorManager.Instance is { IsDecorating: false });
    }

    /// <summary>Opens the design-task list once the car is ready, unless a step is playing.</summary>
    public void OpenTasks()
    {
        if (CarDecorManager.Instance is not { InitFinished: true, IsDecorating: false })
            return;
        PopupManager.CreateNewInstance<DesignTaskPopup>(PopupID.DesignTaskPopup)?.Show();
    }

    protected override void OnDestroyed()
    {
        CarDecorManager.Instance?.OnShowDesignTask.RemoveListener(OpenTasks);
        if (current.Value == this)
            current.Value = null;
    }
}
