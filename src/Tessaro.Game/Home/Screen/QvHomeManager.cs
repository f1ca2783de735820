using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>The studio framework's marker of the home scene; it has no behaviour.</summary>
public sealed class QvHomeManager : Component;
