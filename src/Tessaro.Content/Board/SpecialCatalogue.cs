using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Content.Board;

/// <summary>The one template of each special chip, shared by the catalogue and the rule's shape table.</summary>
public static class SpecialCatalogue
{
    public static readonly Template<CrossGrayBomb> Rocket = Specials.SpecialTemplates.Rocket();
    public static readonly Template<GrayBomb> AreaBomb = Specials.SpecialTemplates.AreaBomb();
    public static readonly Template<NodeBomb> DiscoBall = Specials.SpecialTemplates.DiscoBall();
}
