using Tessaro.LiveOps;

namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The calendar asset of the first scene; without it the built-in calendar is used.</summary>
    public LiveOpsConfig? liveOpsConfig;
}
