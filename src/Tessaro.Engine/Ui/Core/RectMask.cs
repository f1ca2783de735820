using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Clips everything below to this object's rectangle, for drawing and for hits.</summary>
public sealed class RectMask : Component { }
