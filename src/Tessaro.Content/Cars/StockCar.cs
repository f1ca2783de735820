using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

/// <summary>What every car built from stock parts starts from: its looks, the parts shaped to its shell, its frame.</summary>
public sealed record StockCar(ItemID Id, ModelLooks Looks, StockParts Kit, CarFrame Frame)
{
    /// <summary>
    /// A car of this id in <paramref name="paint"/> with a cabin of <paramref name="interior"/>, its wheels
    /// <paramref name="wheelX"/> out from the middle, its shadow <paramref name="shadowHalf"/> across and along, shrunk
    /// by <paramref name="bayScale"/> to fit the bay.
    /// </summary>
    public static StockCar Open(
        ItemID id,
        Color paint,
        Color interior,
        LoftedShell shell,
        float wheelX,
        Vector2 shadowHalf,
        float bayScale
    )
    {
        var looks = new ModelLooks(paint, interior);
        var frame = new CarFrame(id, shadowHalf.X, shadowHalf.Y, looks, bayScale);
        return new StockCar(id, looks, new StockParts(shell, looks, wheelX), frame);
    }

    /// <summary>The finished template: the parts and steps put on the car's root.</summary>
    public SceneObject Finish(StockPartSet parts, CarActionManager steps, float stanceDrop) =>
        Frame.Finish(Id, parts.All, Looks, steps, stanceDrop);
}
