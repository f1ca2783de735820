using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Clips everything below to this object's anchored rectangle, for drawing and for hits.</summary>
public sealed class UiMask : Component { }
