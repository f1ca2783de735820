using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>A tracking-permission request, which this platform does not have: it does nothing.</summary>
public sealed class AttPermissionRequest : Component;
