/*
 * Draws one season badge from a plain record: SetData picks the sprite, fills the small bar
 * through Fill and writes the number. Scene references that are null are skipped, and the record
 * is not kept, so a change to it shows only after another SetData.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>What the stand-alone season badge shows.</summary>
public sealed class SeasonNumberData
{
    public int number;
    public bool unlocked;
    public bool isLastIndex;
    public int acquiredKey;
    public int keyNumRequired;
    public int currentSeasonNumber;
}

/// <summary>A season badge with its own small bar: full for a season behind, the keys held for the current one.</summary>
public sealed class SeasonNumber : Component
{
    public Image? background;
    public string unlockedSprite = "";
    public string lockedSprite = "";
    public Slider? progress;
    public Label? txtNumber;

    public void SetData(SeasonNumberData data)
    {
        if (background is not null)
        {
            var sprite = data.unlocked ? unlockedSprite : lockedSprite;
            if (sprite.Length > 0)
                background.Sprite = sprite;
        }
        if (progress is not null)
        {
            progress.Owner.SetActive(!data.isLastIndex);
            progress.SetWithoutNotify(Fill(data));
        }
        if (txtNumber is not null)
            txtNumber.Text = data.number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The key need is checked before the division, so a current season needing 0 keys gives an
    /// empty bar. Holding 15 of 60 keys gives 0.25, and 80 of 60 is clamped to 1.
    /// </summary>
    static float Fill(SeasonNumberData data) =>
        data.number < data.currentSeasonNumber ? 1f
        : data.number > data.currentSeasonNumber || data.keyNumRequired <= 0 ? 0f
        : Math.Clamp(data.acquiredKey / (float)data.keyNumRequired, 0f, 1f);
}
