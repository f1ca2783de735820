using System.Numerics;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Chips;

namespace Tessaro.Content.Board;

/// <summary>The jewellery box's lid: it snaps shut with a jolt and springs open with a hop, on the box's two triggers.</summary>
public static class JewelryBoxLid
{
    private const string Rest = "Rest";
    private const float SnapSeconds = 0.25f;

    /// <summary>The lid's state layer, on the box's drawing; it rests until the box first opens or closes.</summary>
    public static ClipStateMachine Animator(SceneObject art)
    {
        art.AddComponent(new ClipPlayer { Clips = [new Clip(Rest, 0.01f), Shut(), Spring()] });
        return art.AddComponent(
            new ClipStateMachine
            {
                States =
                [
                    new ClipStateDefinition(Rest, Rest),
                    new ClipStateDefinition(JewelryBox.CloseTrigger, JewelryBox.CloseTrigger),
                    new ClipStateDefinition(JewelryBox.OpenTrigger, JewelryBox.OpenTrigger),
                ],
                Parameters =
                [
                    (JewelryBox.CloseTrigger, ParameterKind.Trigger, 0f),
                    (JewelryBox.OpenTrigger, ParameterKind.Trigger, 0f),
                ],
                Transitions = [On(JewelryBox.CloseTrigger), On(JewelryBox.OpenTrigger)],
            }
        );
    }

    private static ClipTransition On(string trigger) =>
        new(null, trigger, 0f)
        {
            Conditions = [new ClipCondition(trigger, ConditionKind.Triggered)],
            CanReenter = true,
        };

    private static Clip Shut() =>
        PieceClips.Squash(JewelryBox.CloseTrigger, SnapSeconds, "", new(1.12f, 0.86f, 1), new(0.96f, 1.04f, 1));

    private static Clip Spring() =>
        PieceClips.Squash(JewelryBox.OpenTrigger, SnapSeconds, "", new(0.9f, 1.14f, 1), new(1.04f, 0.97f, 1));
}
