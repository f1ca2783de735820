namespace Tessaro.Engine.Testing;

/// <summary>A driven run went wrong: an unexpected error report, a target that cannot be found, a wait that ran out.</summary>
public sealed class GameDriverException(string message) : Exception(message);
