using Tessaro.Cars;
using Tessaro.Engine;

namespace Tessaro.Testers;

/// <summary>
/// The options of the testers' panel: each public property is a value the panel edits, each public method without
/// arguments a button, grouped by the category on the member. They change the game state through the owning
/// feature's own operations and carry no rules of their own.
/// </summary>
public sealed partial class TesterOptions
{
    private static readonly WorldLocal<TesterOptions> current = new(static () => new TesterOptions());

    /// <summary>The one container of this game, made on first use.</summary>
    public static TesterOptions Current => current.Value;

    /// <summary>Raised by nothing in the container; the panel may listen for outside changes.</summary>
    public readonly Event<string> PropertyChanged = new();

    /// <summary>The headings of the panel, in the order the options are listed.</summary>
    public static readonly string[] Categories =
    [
        "MKT",
        "Car",
        "Star",
        "Level",
        "Game",
        "AddBooster",
        "GroupId",
        "Ads",
        "Time",
        "Powerup",
        "Booster",
        "Live",
        "Coin",
        "Data",
        "Bot",
        "Time Scale",
        "Decoration",
        "Inspector",
    ];

    private int carIndex = CarDataManager.Instance.CurrentCarIndex;

    /// <summary>The level <see cref="PlayLevel"/> jumps to; levels are numbered from 1.</summary>
    [OptionCategory("Level")]
    public int lvlIndex;

    /// <summary>The group id <see cref="SetGroupId"/> stores.</summary>
    [OptionCategory("GroupId")]
    public string GroupID = "";

    /// <summary>The speed <see cref="SetTimeScale"/> sets; 0 until edited.</summary>
    [OptionCategory("Time Scale")]
    public float TimeScale;

    /// <summary>The furniture <see cref="SetState"/> jumps to.</summary>
    [OptionCategory("Decoration")]
    public string FurnitureID = "Room_Furniture";

    /// <summary>Adds the container to the panel's registry; run once after the first scene has loaded.</summary>
    public static void OnStartup() => OptionRegistry.Add(Current);
}
