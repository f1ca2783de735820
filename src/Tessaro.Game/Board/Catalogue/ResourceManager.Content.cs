using Tessaro.Board;

namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The content catalogue the holder carries, when it carries one.</summary>
    public Content_SO? content;
}
