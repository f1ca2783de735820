using Tessaro.Engine.Scenes;

namespace Tessaro.LiveOps;

/// <summary>An empty scene component kept for scenes that expect it; it holds no state.</summary>
public sealed class GameStatus : Component;
