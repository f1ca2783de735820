namespace Tessaro.Racing;

/// <summary>The driving actions, in the order of a binding list.</summary>
public enum RaceAction
{
    Left = 0,
    Right = 1,
    Acceleration = 2,
    Break = 3,
    Other = 4,
    Respawn = 5,
    Validate = 6,
    Back = 7,
    Pause = 8,
}

/// <summary>
/// The players' key and pad bindings in the preferences store, one key per player, device and action
/// ("PP_1_Desktop_Left"). They are written once, on the first race, and never overwritten.
/// </summary>
public static class RaceBindings
{
    public const string Pad = "Pad";
    public const string Desktop = "Desktop";
    public const string FirstRunKey = "PP_1_Desktop_Left";

    private static readonly RaceAction[] actions = Enum.GetValues<RaceAction>();

    /// <summary>The fixed bindings used without a bindings asset: player 1, then player 2, by action.</summary>
    private static readonly string[][] defaultPad =
    [
        [
            "Joystick1Axis1",
            "Joystick1Axis1",
            "Joystick1Axis6",
            "Joystick1Axis5",
            "",
            "Joystick1Button19",
            "Joystick1Button16",
            "Joystick1Button17",
            "Joystick1Button9",
        ],
        [
            "Joystick2Axis1",
            "Joystick2Axis1",
            "Joystick2Axis6",
            "Joystick2Axis5",
            "",
            "Joystick2Button19",
            "Joystick2Button16",
            "Joystick2Button17",
            "Joystick2Button9",
        ],
    ];

    private static readonly string[][] defaultDesktop =
    [
        ["LeftArrow", "RightArrow", "UpArrow", "DownArrow", "", "H", "", "", ""],
        ["S", "F", "E", "D", "", "C", "", "", ""],
    ];

    public static string Key(int player, string device, RaceAction action) => $"PP_{player}_{device}_{action}";

    /// <summary>Writes all 36 bindings unless they were written before.</summary>
    public static void WriteDefaults(DefaultInputsValues? asset)
    {
        var store = GamePrefs.Store;
        if (store.HasKey(FirstRunKey))
            return;
        for (var player = 1; player <= 2; player++)
        {
            foreach (var action in actions)
            {
                store.SetString(Key(player, Pad, action), PadBinding(asset, player, action));
                store.SetString(Key(player, Desktop, action), DesktopBinding(asset, player, action));
            }
        }
    }

    private static string PadBinding(DefaultInputsValues? asset, int player, RaceAction action)
    {
        if (action == RaceAction.Other)
            return "";
        return asset is null ? defaultPad[player - 1][(int)action] : asset.Entry(player, action, gamepad: true);
    }

    // The keyboard never validates, goes back or pauses by a binding of its own.
    private static string DesktopBinding(DefaultInputsValues? asset, int player, RaceAction action)
    {
        if (action is RaceAction.Other or RaceAction.Validate or RaceAction.Back or RaceAction.Pause)
            return "";
        return asset is null ? defaultDesktop[player - 1][(int)action] : asset.Entry(player, action, gamepad: false);
    }
}
