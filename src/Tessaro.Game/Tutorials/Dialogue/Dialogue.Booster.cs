namespace Tessaro.Tutorials;

public sealed partial class Dialogue
{
    public const string BoosterTutKey = "Fennig_BoosterTutID";

    /// <summary>The power-up a booster action hands out: shown unlimited and usable without stock until a win.</summary>
    public static ItemID boosterTutID
    {
        get => (ItemID)GamePrefs.Store.GetInt(BoosterTutKey);
        set
        {
            GamePrefs.Store.SetInt(BoosterTutKey, (int)value);
            BoosterPanel.Instance?.RefreshAll();
        }
    }
}
