namespace Tessaro.Foundation;

/// <summary>A subscriber of the game clock's once-a-second tick, given the current game time.</summary>
public delegate void OnTick(DateTime now);
