using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>The shape of one recipe file: a family of sound effects, pieces of music, or both.</summary>
public sealed record RecipeFile
{
    public IReadOnlyList<SoundRecipe> Sounds { get; init; } = [];
    public IReadOnlyList<MusicRecipe> Music { get; init; } = [];

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise fall back to its default without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>Reads and checks a recipe file; throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static RecipeFile Parse(string json, string source)
    {
        RecipeFile? file;
        try
        {
            file = JsonSerializer.Deserialize<RecipeFile>(json, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        if (file is null)
            throw new InvalidDataException($"{source}: the file is empty");
        RecipeValidator.Check(file, source);
        return file;
    }

    public static string Serialize(RecipeFile file) => JsonSerializer.Serialize(file, Options);
}
