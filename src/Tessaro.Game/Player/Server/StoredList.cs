namespace Tessaro.Player;

/// <summary>How the server sections take a list: an empty or missing one keeps the list they already hold.</summary>
public static class StoredList
{
    public static List<T>? KeepUnlessEmpty<T>(List<T>? stored, List<T>? value) =>
        value is { Count: > 0 } ? value : stored;
}
