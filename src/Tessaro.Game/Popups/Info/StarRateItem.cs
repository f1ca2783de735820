/*
 * Holds one star's index and picture; the popup calls Setup after spawning it, then repaints it
 * through ActiveStar whenever the score changes.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>One star of the rating: off or on; a tap tells the popup which star it is.</summary>
public sealed class StarRateItem : Component
{
    public Image stateStarSprite = null!;
    public string offSprite = "";
    public string onSprite = "";
    /// <summary>
    /// Stays -1 until Setup, and OnItemClick ignores taps while negative.
    /// </summary>
    public int m_index = -1;
    public Button? m_button;
    public Event<int> E_OnItemClick = new();

    protected override void OnCreate()
    {
        m_button ??= Owner.GetComponent<Button>();
        if (m_button is null)
            return;
        // Removing first keeps a single subscription if this runs again.
        m_button.Clicked -= OnItemClick;
        m_button.Clicked += OnItemClick;
    }

    public void Setup(int index)
    {
        m_index = index;
        ActiveStar(0);
    }

    public void ActiveStar(int value) => stateStarSprite.Sprite = value == 1 ? onSprite : offSprite;

    public void OnItemClick()
    {
        // Sends the zero-based index; the popup adds one, so index 3 scores four.
        if (m_index >= 0)
            SafeInvokeUtil.SafeInvoke(E_OnItemClick, m_index);
    }
}
