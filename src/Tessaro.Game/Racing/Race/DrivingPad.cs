using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>The on-screen driving buttons of player 1: each is held while a finger is on it.</summary>
public sealed class DrivingPad : Singleton<DrivingPad>
{
    public bool left;
    public bool right;
    public bool accelerate;
    public bool brake;

    public void Set(RaceAction action, bool held)
    {
        switch (action)
        {
            case RaceAction.Left:
                left = held;
                break;
            case RaceAction.Right:
                right = held;
                break;
            case RaceAction.Acceleration:
                accelerate = held;
                break;
            case RaceAction.Break:
                brake = held;
                break;
        }
    }

    /// <summary>Lets go of every button, as when the buttons are hidden.</summary>
    public void ReleaseAll() => left = right = accelerate = brake = false;

    protected override void OnDisable() => ReleaseAll();
}

/// <summary>One on-screen driving button: pressing holds its action on the pad, lifting the finger lets go.</summary>
public sealed class DrivingButton : Engine.Scenes.Component
{
    public required Button button;
    public RaceAction action;

    protected override void OnEnable()
    {
        button.Pressed -= Hold;
        button.Pressed += Hold;
        button.Released -= Let;
        button.Released += Let;
    }

    protected override void OnDisable()
    {
        button.Pressed -= Hold;
        button.Released -= Let;
        Let();
    }

    private void Hold() => DrivingPad.Instance?.Set(action, true);

    private void Let() => DrivingPad.Instance?.Set(action, false);
}
