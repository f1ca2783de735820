using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// The invitation of a team event, or, once the run is over, the note that it has ended: "Play" starts the next level,
/// or after the end returns to the home.
/// </summary>
public abstract class TeamStartPopup<T> : EventPopup<T>
    where T : TeamStartPopup<T>
{
    public const string FinishLook = "Finish";
    public const string DefaultLook = "Default";

    public Button? btnPlay;
    public ObjectStateChange? eventState;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnPlay is null)
            return;
        btnPlay.Clicked -= OnPlayClick;
        btnPlay.Clicked += OnPlayClick;
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        eventState?.ChangeState(bound.IsFinished ? FinishLook : DefaultLook);
    }

    public void OnPlayClick()
    {
        QvLogger.Log("Play");
        var ended = status?.IsFinished ?? false;
        base.Hide();
        if (HomeManager.Instance is not { } home)
            return;
        if (ended)
            TeamEventScreens.SlideHomeIn();
        else
            home.StartLevel();
    }

    public override void Hide()
    {
        base.Hide();
        if (HomeManager.Instance is not null)
            TeamEventScreens.SlideHomeIn();
    }
}

/// <summary>The Team Arena's invitation.</summary>
public sealed class TeamArenaStartPopup : TeamStartPopup<TeamArenaStartPopup>;
