using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Home;

/// <summary>The middle of the home where the current car stands on its lift, lit from above.</summary>
// TODO(feature): Cars.CarScene.BuildRig(menuScene: true) puts the current car here (it draws well behind the home),
// once the car screen spawns its car after a menu that had a car decoration manager of its own; until then a drawing
// of it stands in
public static class HomeCarSlot
{
    public static void Build(SceneObject root)
    {
        var slot = Kit.Kit.Node(root, "CarSlot", new Vector2(900, 620));
        slot.Place(new Vector2(0.5f, 0.5f), slot.SizeDelta, new Vector2(0, -130));
        var glow = Kit.Kit.Image(slot.Owner, "Light", "fx/glow", new Vector2(980, 700));
        glow.HitTarget = false;
        glow.Color = glow.Color.WithAlpha(0.55f);
        var car = Kit.Kit.Image(slot.Owner, "Car", "icons/car", new Vector2(760, 560));
        car.PreserveAspect = true;
        car.HitTarget = false;
    }
}
