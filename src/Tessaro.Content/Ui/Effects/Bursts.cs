using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Effects;

/// <summary>The interface's spark bursts: gold stars where rewards appear and land, white sparks on presses.</summary>
public static class Bursts
{
    public const string SparkSprite = "fx/spark";
    public const string StarSprite = "fx/star_burst";

    static readonly Color Gold = Color.FromHex("#ffd95a");

    /// <summary>A dormant burst object for spawners and effects to copy.</summary>
    public static SceneObject Make(SceneObject parent, string name = "Burst", bool stars = false)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent(new UiRect { SizeDelta = new System.Numerics.Vector2(10, 10) });
        node.AddComponent(
            new UiBurst
            {
                sprite = stars ? StarSprite : SparkSprite,
                color = stars ? Gold : Color.White,
                sparks = stars ? 8 : 12,
            }
        );
        node.SetActive(false);
        return node;
    }
}
