using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>The game's sliding on/off switch: its track shows the lit look while on, the dark one while off.</summary>
    public static ToggleSprite SlideSwitch(SceneObject parent, Vector2 size)
    {
        var track = Image(parent, "Switch", KitSprites.ToggleOn, size);
        var looks = track.Owner.AddComponent(
            new ItemSpriteToogle
            {
                background = track,
                normalSprite = KitSprites.ToggleOn,
                disableSprite = KitSprites.ToggleOff,
            }
        );
        return track.Owner.AddComponent(new ToggleSprite { backgroud = looks, isOn = true });
    }
}
