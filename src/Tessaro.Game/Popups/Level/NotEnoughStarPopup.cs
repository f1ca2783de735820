using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>Too few stars for a car step: stars come from levels, and its button leads to the next one.</summary>
public sealed class NotEnoughStarPopup : InstantiateSingletonPopup<NotEnoughStarPopup>
{
    public Button? continueButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (continueButton is null)
            return;
        continueButton.Clicked -= OnContinueClick;
        continueButton.Clicked += OnContinueClick;
    }

    public void Show() => Show(true, null, null);

    /// <summary>Closes; the home slides back in behind it.</summary>
    public void HidePopup()
    {
        Hide(null, true);
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeManager.ButtonDelay, null);
    }

    public override void Hide() => HidePopup();

    /// <summary>Closes and plays on: the home's play button as if tapped.</summary>
    public void OnContinueClick()
    {
        Hide(null, true);
        HomeManager.Instance?.StartLevel();
    }
}
