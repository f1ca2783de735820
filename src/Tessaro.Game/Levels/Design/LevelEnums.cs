namespace Tessaro.Levels;

/// <summary>How the start boosters of an attempt are mixed.</summary>
public enum StartBoosterMix
{
    Random = 0,
    Manh = 1,
    Yeu = 2,
}

/// <summary>The kind of experience the difficulty code chose for an attempt.</summary>
public enum ExperienceType
{
    // TODO(feature): the other experience kinds come with the difficulty code
    None = 0,
}
