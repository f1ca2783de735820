using System.Globalization;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui.Samples;

/// <summary>The framework's example: a notice with one text.</summary>
[NoPopupID]
public sealed class ExamplePopup : InstantiateSingletonPopup<ExamplePopup>
{
    public Label? content;

    public void Show(string text)
    {
        if (content is not null)
            content.Text = text;
        Show(true, null, null);
    }
}

/// <summary>The framework's example of a waiting message.</summary>
[NoPopupID]
public sealed class Loader : InstantiateSingletonPopup<Loader>
{
    public Label? message;

    public void Show(string text, bool overlay)
    {
        if (message is not null)
            message.Text = text;
        Show(overlay, null, null);
    }
}

/// <summary>The framework's examples of a score shown at a game's end, losing or winning.</summary>
public abstract class SampleScorePopup<T> : InstantiateSingletonPopup<T>
    where T : SampleScorePopup<T>
{
    public Label? yourScore;

    public void Show(int score, bool overlay)
    {
        if (yourScore is not null)
            yourScore.Text = score.ToString(CultureInfo.InvariantCulture);
        Show(overlay, null, null);
    }
}

/// <summary>The framework's example of a losing score.</summary>
[NoPopupID]
public sealed class LosePopup : SampleScorePopup<LosePopup>;

/// <summary>The framework's example of a winning score.</summary>
[NoPopupID]
public sealed class WinPopup : SampleScorePopup<WinPopup>;

/// <summary>The framework's example of a yes-or-no question.</summary>
[NoPopupID]
public sealed class QuestionPopup : InstantiateSingletonPopup<QuestionPopup>
{
    public Label? title;
    public Label? message;
    public Action<bool>? OnButtonClickCallback;

    public void Show(string heading, string text, bool overlay, Action<bool>? onButtonClick)
    {
        OnButtonClickCallback = onButtonClick;
        if (title is not null)
            title.Text = heading;
        if (message is not null)
            message.Text = text;
        Show(overlay, null, null);
    }

    public void OnYesClick() => Answer(true);

    public void OnNoClick() => Answer(false);

    void Answer(bool yes)
    {
        OnButtonClickCallback?.Invoke(yes);
        Hide();
    }
}

/// <summary>The framework's starting point for a new popup.</summary>
[NoPopupID]
public sealed class TemplatePopup : InstantiateSingletonPopup<TemplatePopup>
{
    public void Show(object? anyType1, object? anyType2, object? anyTypeN, bool overlay) => Show(overlay, null, null);
}

/// <summary>The framework's demonstration of opening the example popup.</summary>
public sealed class PopupSystemDemo : Component
{
    public const string ReopenText = "This is example popup reopen";

    public void ShowFistInfoPopup() => ExamplePopup.Instance?.Show(ReopenText);

    public void TestShowInterAd() { }

    public void ShowInfoPopupNewInstance() { }

    public void ShowInfoPopupOnlyOneInstance() { }
}
