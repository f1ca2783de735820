namespace Tessaro.Popups;

/// <summary>Explains the power-up box: one look per step, reached or still empty.</summary>
public sealed class PowerUpPopup : InstantiateSingletonPopup<PowerUpPopup>
{
    public const int Empty = 0;
    public const int Reached = 1;

    /// <summary>Per box step, its empty look and its reached look.</summary>
    public ObjectChange[] powerBoxStates = [];

    /// <summary>The dominant button, which closes as the corner button does.</summary>
    public Engine.Ui.Button? okButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        PopupButtons.CloseOn(this, okButton);
    }

    public void Show(int state)
    {
        for (var i = 0; i < powerBoxStates.Length; i++)
            powerBoxStates[i].ChangeState(i < state ? Reached : Empty);
        Show(true, null, null);
    }
}
