namespace Tessaro.Racing;

/// <summary>The default bindings of the two players: key names for the keyboard, axis and button names for a pad.</summary>
public sealed class DefaultInputsValues
{
    /// <summary>One player's bindings, indexed by <see cref="RaceAction"/>.</summary>
    public sealed class _ListOfInputs
    {
        public List<string> Desktop = [];
        public List<string> Gamepad = [];
    }

    /// <summary>Player 1 first, then player 2.</summary>
    public List<_ListOfInputs> ListOfInputs = [];

    /// <summary>The binding of one action; a missing entry binds nothing.</summary>
    public string Entry(int player, RaceAction action, bool gamepad)
    {
        if (player < 1 || player > ListOfInputs.Count)
            return "";
        var list = gamepad ? ListOfInputs[player - 1].Gamepad : ListOfInputs[player - 1].Desktop;
        return (int)action < list.Count ? list[(int)action] : "";
    }
}

/// <summary>The mobile tuning given to every race car.</summary>
public sealed class InventoryCar
{
    public float mobileMaxSpeedOffset;
    public float mobileWheelStearingOffsetReactivity;
}
