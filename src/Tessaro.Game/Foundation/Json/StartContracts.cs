using System.Text.Json;
using Tessaro.Cars;
using Tessaro.Difficulty;
using Tessaro.Engine.Platform;
using Tessaro.Events;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Services.Ads;
using Tessaro.Services.Localization;

namespace Tessaro.Foundation;

/// <summary>
/// Readies, on a worker, the JSON contracts of the documents that a start reads and writes before the home takes taps.
/// The serializer finds each contract by reflection at its first use, emits accessors for it and makes a converter
/// and a property of its own for every game enum in it: code that the images compiled ahead cannot hold, so a first
/// start paid for all of it on the main thread, a fifth of its time. Made here while the window opens, the start finds
/// the contracts in the options' cache. It runs no game code and draws nothing, so the games are unchanged.
/// </summary>
public static class StartContracts
{
    // The field-based documents, in the order the start first meets them.
    private static readonly Type[] FieldDocuments =
    [
        typeof(List<PlayerData>),
        typeof(List<Online.CodeInfo>),
        typeof(PRManagerStatus),
        typeof(UserData),
        typeof(EnergyWarStatus),
        typeof(CarDataManager),
        typeof(AllCountryAdsConfig),
        typeof(AllCountryMoves),
        typeof(DroneRiseStatus),
        typeof(LuckySpinStatus),
    ];

    // The documents read with the serializer's own defaults.
    private static readonly Type[] PlainDocuments = [typeof(int[]), typeof(LocalizationItem[])];

    // A process readies them once, whatever number of worlds it makes.
    private static int started;

    /// <summary>Starts readying the contracts on a background thread; only the first call of a process does.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        new Thread(ReadyQuietly) { IsBackground = true, Name = "JSON contracts" }.Start();
    }

    /// <summary>
    /// Readies the contracts on the calling thread and compiles the code made for them.
    /// </summary>
    /// <returns>The contracts readied, each document and every type it holds.</returns>
    public static int Ready()
    {
        var walk = new ContractWalk();
        foreach (var document in FieldDocuments)
            walk.Ready(FieldContract.Compact, document);
        foreach (var document in PlainDocuments)
            walk.Ready(JsonSerializerOptions.Default, document);
        CodeWarmer.WarmMade(walk.Made);
        return walk.Count;
    }

    // The start reads the same documents again and reports there whatever fails; an exception escaping a thread of
    // its own would end the program.
    private static void ReadyQuietly()
    {
        try
        {
            Ready();
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Left to the start, as without the worker.
        }
    }

    /// <summary>A document's contract and those of the types it holds, with the converters and properties made.</summary>
    private sealed class ContractWalk
    {
        private readonly HashSet<(JsonSerializerOptions, Type)> seen = [];
        private readonly HashSet<Type> made = [];

        public IEnumerable<Type> Made => made;

        public int Count => seen.Count;

        public void Ready(JsonSerializerOptions options, Type type)
        {
            if (!seen.Add((options, type)))
                return;
            var info = options.GetTypeInfo(type);
            made.Add(info.Converter.GetType());
            foreach (var property in info.Properties)
            {
                made.Add(property.GetType());
                Ready(options, property.PropertyType);
            }
            if (info.ElementType is { } element)
                Ready(options, element);
            if (info.KeyType is { } key)
                Ready(options, key);
        }
    }
}
