/*
 * Handles the submit button in two passes. The first press settles the rating, and four or five
 * stars open the store page, report and close. A lower score shows the form, and a later press
 * sends it once text is entered.
 */
using Tessaro.Services.Analytics;

namespace Tessaro.Popups;

public sealed partial class FeedbackPopup
{
    public void OnSubmitFeedback()
    {
        if (state == FeedbackState.Default)
        {
            SubmitRating();
            return;
        }
        if (state != FeedbackState.LowRating)
            return;
        if (inputFeedback.Text.Length == 0)
        {
            TextPopup.Show(LabelText.Of("txt_fill_form", FillFormText), TextPopup.DefaultSize);
            return;
        }
        SendFeedback();
        Hide();
    }

    void SubmitRating()
    {
        // Three stars give LowRating, four give HighRating.
        state = currentRatingScore < HighRatingFrom ? FeedbackState.LowRating : FeedbackState.HighRating;
        if (tutRoutine is not null)
            StopHandTut();
        // ShowPopup reads this key, so the hand hint is not started on later openings.
        GamePrefs.Store.SetInt(StarTutKey, 1);
        if (state == FeedbackState.LowRating)
        {
            ShowState(FeedbackState.LowRating);
            return;
        }
        openStorePage(StorePrefix + packageId);
        SendFeedback();
        Hide();
    }

    public void SendFeedback()
    {
        // A high rating skips the form, so its text is still what ShowPopup set.
        QvAnalytic.g_feedback(0, currentRatingScore, inputFeedback.Text);
        TextPopup.Show(LabelText.Of("txt_feedback_sent", SentText), TextPopup.DefaultSize);
    }

    /// <summary>Whether the home start sequence offers the rating at this level.</summary>
    public static bool IsDue(int level) =>
        GamePrefs.Store.GetInt(ShowedKey) != 1 && level == GameConfiguration.Instance.showFeedbackLevel;
}
