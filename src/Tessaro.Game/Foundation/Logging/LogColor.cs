namespace Tessaro.Foundation;

/// <summary>The colour of a developer log line.</summary>
public enum LogColor
{
    none = 0,
    black = 1,
    red = 2,
    green = 3,
    blue = 4,
    white = 5,
    yellow = 6,
    orange = 7,
}

/// <summary>The developer who owns a log line, so that one developer's lines can be picked out.</summary>
public enum LogMember
{
    None = 0,
    Member1 = 1,
    Member2 = 2,
    Member3 = 3,
    Member4 = 4,
    Member5 = 5,
    Member6 = 6,
    Member7 = 7,
}
