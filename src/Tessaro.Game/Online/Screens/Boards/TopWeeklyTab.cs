/*
 * Steps a week offset between 0, the current week, and -2, and asks the popup to reload the weekly
 * board after each step. OnCreate wires both buttons and titles the starting offset without
 * loading anything. A click at either bound changes no offset and starts no load.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The week selector of the weekly board: this week back to two weeks ago. Changing the week reads that week's
/// board and shows its rows.
/// </summary>
public sealed class TopWeeklyTab : Component
{
    public const int OldestWeek = -2;
    public const string ThisWeek = "This week";
    public const string OneWeekAgo = "1 week ago";
    public const string TwoWeeksAgo = "2 Weeks ago";

    public Label? title;
    public int week;
    public LeaderBoardPopup? popup;
    public Button? prevButton;
    public Button? nextButton;

    protected override void OnCreate()
    {
        if (prevButton is not null)
            prevButton.Clicked += OnClickPrev;
        if (nextButton is not null)
            nextButton.Clicked += OnClickNext;
        UpdateWeekTitle();
    }

    public void OnClickPrev()
    {
        if (week > OldestWeek)
        {
            // The offset moves before the load is asked for, because that call passes no week of
            // its own.
            week--;
            LoadTopWeeklyScore();
        }
        UpdateWeekTitle();
    }

    public void OnClickNext()
    {
        if (week < 0)
        {
            week++;
            LoadTopWeeklyScore();
        }
        UpdateWeekTitle();
    }

    public void UpdateWeekTitle()
    {
        // An offset outside -2 to 0 gives null, and the label then keeps its former text.
        var text = week switch
        {
            0 => ThisWeek,
            -1 => OneWeekAgo,
            OldestWeek => TwoWeeksAgo,
            _ => null,
        };
        if (title is not null && text is not null)
            title.Text = text;
    }

    public void LoadTopWeeklyScore() => popup?.LoadTopWeeklyScore();

    public void OnClaimPrize() { }
}
