using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The skeleton every car model hangs on: a dormant root with "Scale" first (holding the upper and lower parts),
/// "Control", the steps, the focus cameras and a soft shadow under the car.
/// </summary>
public sealed class CarFrame
{
    private const float FallHeight = 2.4f;

    public SceneObject Root { get; }
    public SceneObject Scale { get; }
    public SceneObject Upper { get; }
    public SceneObject Lower { get; }
    public SceneObject Actions { get; }

    /// <summary>The racing controls: a body group and four wheel anchors that a racing copy of the car sits in.</summary>
    public SceneObject Control { get; }
    public SceneObject Focus { get; }

    /// <param name="scale">How much the model is shrunk to stand in the garage bay: long cars are built to their own
    /// proportions, then brought to the size of the bay so every car fits the same cameras.</param>
    public CarFrame(ItemID id, float shadowHalfWidth, float shadowHalfLength, ModelLooks looks, float scale = 1f)
    {
        Root = SceneObject.Dormant("Car_" + (int)id);
        Root.Tag = "Car";
        Scale = new SceneObject("Scale", Root) { LocalScale = new(scale) };
        Upper = new SceneObject("UpperPart", Scale);
        Lower = new SceneObject("LowerPart", Scale);
        Control = RaceControls(Root);
        Actions = new SceneObject("Actions", Root);
        Focus = new SceneObject("FocusCams", Root);
        var shadow = Mesh(
            Root,
            "Shadow",
            CarPieces.ContactShadow(shadowHalfWidth * scale, shadowHalfLength * scale, 0.75f),
            looks.Shadow
        );
        shadow.Owner.LocalPosition = new(0, 0.01f, 0);
    }

    /// <summary>The dormant racing controls under a car's root: a body group and its four wheel anchors.</summary>
    public static SceneObject RaceControls(SceneObject root)
    {
        var control = new SceneObject("Control", root);
        new SceneObject(CarObject.RaceBodyName, control);
        foreach (var wheel in CarObject.RaceWheelNames)
            new SceneObject(wheel, control);
        control.SetActive(false);
        return control;
    }

    /// <summary>Puts the car component on the root, wired to the parts and steps built under this frame.</summary>
    public SceneObject Finish(
        ItemID id,
        IEnumerable<CarPart> parts,
        ModelLooks looks,
        CarActionManager steps,
        float stanceDrop
    )
    {
        var car = Root.AddComponent(
            new CarObject
            {
                id = id,
                scaler = Scale,
                parts = parts.ToList(),
                upperPart = Upper,
                lowerPart = Lower,
                bottom = Lower,
                focusCams = Focus,
                controlObj = Control,
                originalOldBodyMat = looks.Rusty,
                oldColor = Color.White,
                actionManager = steps,
                carRootAnimator = Root.AddComponent(
                    new ClipPlayer { Clips = CarRootClips.All(FallHeight, stanceDrop) }
                ),
            }
        );
        return car.Owner;
    }
}
