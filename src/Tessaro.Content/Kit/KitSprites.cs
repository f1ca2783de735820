/*
 * Gives the string keys that the kit's builders assign to an image's Sprite, so a drawing is named
 * in one place and its callers share it. RibbonIn is the one computed key: it appends a colon and
 * the accent to the plain ribbon key, so "gold" gives "ui/ribbon:gold" and an empty accent gives
 * "ui/ribbon". The accent is passed through unchecked, so its spelling has to match a known
 * colour.
 */
namespace Tessaro.Content.Kit;

/// <summary>The sprite keys the kit draws with.</summary>
public static class KitSprites
{
    public const string Panel = "ui/panel";
    public const string PanelInset = "ui/panel_inset";
    /// <summary>
    /// Also the stem of the keys RibbonIn builds, so renaming it renames the accented ribbons too.
    /// </summary>
    public const string Ribbon = "ui/ribbon";
    public const string Close = "ui/close";
    public const string ButtonGo = "ui/button_go";
    public const string ButtonBuy = "ui/button_buy";
    public const string ButtonDanger = "ui/button_danger";
    public const string ButtonBlue = "ui/button_blue";
    public const string ProgressBack = "ui/progress_back";
    public const string ProgressFill = "ui/progress_fill";
    public const string Tab = "ui/tab";
    public const string TabSelected = "ui/tab_selected";
    public const string CounterPill = "ui/counter_pill";
    public const string ListRow = "ui/list_row";
    public const string ToggleOn = "ui/toggle_on";
    public const string ToggleOff = "ui/toggle_off";
    public const string SliderTrack = "ui/slider_track";
    public const string SliderKnob = "ui/slider_knob";
    public const string Plus = "ui/plus";
    public const string Timer = "ui/timer";
    public const string Toast = "ui/toast";
    public const string BarTop = "ui/bar_top";
    public const string BarBottom = "ui/bar_bottom";

    public const string Badge = "ui/count_badge";

    public const string Coin = "icons/coin";
    public const string Life = "icons/heart";
    public const string Star = "icons/star";

    /// <summary>The ribbon in an event's accent colour ("blue", "green", "orange", "purple", "teal", "crimson", "gold"; red by default).</summary>
    public static string RibbonIn(string accent) => accent.Length == 0 ? Ribbon : $"{Ribbon}:{accent}";
}
