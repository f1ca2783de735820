using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>The overlay of a locked event icon telling the level at which the event opens.</summary>
public sealed class EventLockHandler : Component
{
    public const string UnlockAtLevel = "Unlock at level ";
    public const string UnlockAt = "Unlock at ";

    public Label? txtUnlockLevel;
    public Label? txtFeature;

    /// <summary>The info bubble that tells when the event opens.</summary>
    public Popups.ShortInfoPopup? levelInfo;

    public SceneObject? levelBG;
    public EventSide currentSide = EventSide.Left;

    public void SetUnlockLevel(int level)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        if (txtUnlockLevel is not null)
            txtUnlockLevel.Text = UnlockAtLevel + number;
        if (txtFeature is not null)
            txtFeature.Text = UnlockAt + number;
    }

    /// <summary>Mirrors the overlay's background for the right column (true) or back for the left.</summary>
    public void SwitchSide(bool right)
    {
        var side = right ? EventSide.Right : EventSide.Left;
        if (side == currentSide)
            return;
        Mirror(levelBG);
        Mirror(txtUnlockLevel?.Owner);
        currentSide = side;
    }

    private static void Mirror(SceneObject? obj)
    {
        if (obj is not null)
            obj.LocalScale = obj.LocalScale with { X = -obj.LocalScale.X };
    }

    public void Show() => levelInfo?.ShowContent();

    // A bubble that is not open has nothing to close; closing it would play its shrink clip for nothing.
    public void Hide()
    {
        if (levelInfo is { content.ActiveSelf: true })
            levelInfo.HideContent();
    }

    public void ToogleShow()
    {
        if (Owner.ActiveSelf)
            Hide();
        else
            Show();
    }

    public void SetActive(bool value) => Owner.SetActive(value);
}
