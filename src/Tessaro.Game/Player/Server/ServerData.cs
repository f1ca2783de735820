/*
 * Holds the values in short-named fields and exposes them through longer-named properties that
 * have no storage of their own. ServerDataSave creates the object, either from the loaded text or
 * as a fresh one when that text is empty, and serializes it again on a push. Section getters fill
 * a null field on first read and their setters ignore null, so callers can use a section without a
 * null check.
 */
namespace Tessaro.Player;

/// <summary>
/// The server save document: one JSON object with a short-keyed section per feature, read whole at login and
/// written whole after changes. Times inside are whole minutes since 2023-01-01 UTC (days for the daily login).
/// </summary>
public sealed class ServerData
{
    public int c;
    public int s;
    public int cC;
    public string prD = "";
    /// <summary>
    /// The initializers give a new account each section from the start; the nullable types allow
    /// for a document that carries null for one.
    /// </summary>
    public BoosterServerData? bD = new();
    public LifeServerData? lD = new();
    public List<DecorServerData>? dD = [];
    public PiggyBankServerData? pD = new();
    public SeasonPassServerData? sD = new();
    public BatteryHunterServerData? bhD = new();
    public MechanicCupServerData? cD = new();
    public CarRaceServerData? rD = new();
    public LuckySpinServerData? lsD = new();
    public DroneRiseServerData? drD = new();
    public DailyServerData? dlD = new();
    public OtherEventServerData? oD = new();
    public PipelineServerData? pl = new();
    public EndlessTreasureServerData? et = new();

    public int Coin
    {
        get => c;
        set => c = value;
    }

    public int Star
    {
        get => s;
        set => s = value;
    }

    public int CurrentCar
    {
        get => cC;
        set => cC = value;
    }

    public string PrD
    {
        get => prD;
        // Null is stored as an empty string here, whereas the section setters below keep the old
        // value.
        set => prD = value ?? "";
    }

    public BoosterServerData BoosterData
    {
        // The new section is stored as well as returned, so changes made through the result belong
        // to the document.
        get => bD ??= new();
        set => bD = value ?? bD;
    }

    public LifeServerData LifeData
    {
        get => lD ??= new();
        set => lD = value ?? lD;
    }

    /// <summary>The car restoration progress; an absent or empty list reads as a new empty list.</summary>
    public List<DecorServerData> DecorData
    {
        // While the list is empty, each read stores another new list. An entry added to the result
        // of an earlier read is lost to the document once a second read has replaced that list, so
        // read once, then add.
        get => dD is { Count: > 0 } ? dD : dD = [];
        // Only null is ignored; an empty list does replace the stored one.
        set => dD = value ?? dD;
    }

    public PiggyBankServerData PiggyData
    {
        get => pD ??= new();
        set => pD = value ?? pD;
    }

    public SeasonPassServerData SeasonPassData
    {
        get => sD ??= new();
        set => sD = value ?? sD;
    }

    public BatteryHunterServerData BatteryHunterData
    {
        get => bhD ??= new();
        set => bhD = value ?? bhD;
    }

    public MechanicCupServerData MechanicCupData
    {
        get => cD ??= new();
        set => cD = value ?? cD;
    }

    public CarRaceServerData CarRaceData
    {
        get => rD ??= new();
        set => rD = value ?? rD;
    }

    public LuckySpinServerData LuckySpinData
    {
        get => lsD ??= new();
        set => lsD = value ?? lsD;
    }

    public DroneRiseServerData DroneRiseData
    {
        get => drD ??= new();
        set => drD = value ?? drD;
    }

    public DailyServerData DailyLoginData
    {
        get => dlD ??= new();
        set => dlD = value ?? dlD;
    }

    public OtherEventServerData OtherEventData
    {
        get => oD ??= new();
        set => oD = value ?? oD;
    }

    public PipelineServerData PipelineData
    {
        get => pl ??= new();
        set => pl = value ?? pl;
    }

    public EndlessTreasureServerData EndlessTreasureData
    {
        get => et ??= new();
        set => et = value ?? et;
    }
}
