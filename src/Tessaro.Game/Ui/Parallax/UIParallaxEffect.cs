using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>One layer of a parallax background: its rectangles and how far and how much they move and tilt.</summary>
/// <remarks>Copied with each clone of its effect, so that a cloned screen moves its own rectangles.</remarks>
[Serializable]
[CloneByValue]
public sealed class UIParallaxLayer
{
    public string ParallaxLayerName = "";
    public UiRect[] ObjectsRect = [];
    public float PosXMultiplier;
    public float PosYMultiplier;
    public float RotationMultiplier;
    public float InterpolationSpeed = 0.1f;
}

/// <summary>Layers that slide and tilt against a virtual position moved by dragging, each by its own factors.</summary>
public sealed class UIParallaxEffect : Component
{
    const float DegreesToRadians = MathF.PI / 180f;

    public bool autoUpdate = true;
    public UIParallaxLayer[] parallaxLayers = [];
    public float speed = 0.005f;
    public bool xAxisEnable = true;
    public bool yAxisEnable = true;
    public Vector3[][] startPosition = [];
    public Vector3 currentPosition;
    public Vector2 lastMousePosition;
    public float minXPos = float.MinValue;
    public float maxXPos = float.MaxValue;
    public float minYPos = float.MinValue;
    public float maxYPos = float.MaxValue;

    bool held;

    protected override void OnCreate()
    {
        if (autoUpdate)
            Initialize();
    }

    public void Initialize()
    {
        startPosition =
        [
            .. parallaxLayers.Select(static layer =>
                layer.ObjectsRect.Select(static rect => new Vector3(rect.AnchoredPosition, 0)).ToArray()
            ),
        ];
        (minXPos, maxXPos, minYPos, maxYPos) = (float.MinValue, float.MaxValue, float.MinValue, float.MaxValue);
    }

    protected override void OnUpdate()
    {
        if (World.GetSystem<InputState>() is { } input)
            FollowDrag(input);
        if (autoUpdate)
            RefreshParallaxEffect();
    }

    void FollowDrag(InputState input)
    {
        if (input.PointerHeld && !held)
            lastMousePosition = input.PointerPosition;
        else if (input.PointerHeld)
        {
            var moved = (input.PointerPosition - lastMousePosition) * speed;
            SetPosition(currentPosition + new Vector3(moved, 0));
            lastMousePosition = input.PointerPosition;
        }
        held = input.PointerHeld;
    }

    /// <summary>Moves the virtual position, with disabled axes held at 0 and each axis within its limits.</summary>
    public void SetPosition(Vector3 position)
    {
        var x = xAxisEnable ? Math.Clamp(position.X, minXPos, maxXPos) : Math.Clamp(0f, minXPos, maxXPos);
        var y = yAxisEnable ? Math.Clamp(position.Y, minYPos, maxYPos) : Math.Clamp(0f, minYPos, maxYPos);
        currentPosition = new Vector3(x, y, 0);
    }

    public Tween SetPositionAnim(Vector3 position, float duration, Ease ease) =>
        Tween.To(this, () => currentPosition, SetPosition, position, duration).SetEase(ease);

    public void SetPositionXMinMax(float minValue, float maxValue) => (minXPos, maxXPos) = (minValue, maxValue);

    public void SetPositionYMinMax(float minValue, float maxValue) => (minYPos, maxYPos) = (minValue, maxValue);

    /// <summary>Each rectangle moves its share of the way toward its place for the virtual position, and tilts with it.</summary>
    public void RefreshParallaxEffect()
    {
        for (var l = 0; l < parallaxLayers.Length && l < startPosition.Length; l++)
        {
            var layer = parallaxLayers[l];
            var t = Math.Clamp(layer.InterpolationSpeed, 0f, 1f);
            var tilt = Quaternion.CreateFromYawPitchRoll(
                currentPosition.X * layer.RotationMultiplier * DegreesToRadians,
                -currentPosition.Y * layer.RotationMultiplier * DegreesToRadians,
                0
            );
            for (var r = 0; r < layer.ObjectsRect.Length && r < startPosition[l].Length; r++)
            {
                var rect = layer.ObjectsRect[r];
                var start = startPosition[l][r];
                var target = new Vector2(
                    currentPosition.X * layer.PosXMultiplier + start.X,
                    currentPosition.Y * layer.PosYMultiplier + start.Y
                );
                rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, target, t);
                rect.Owner.LocalRotation = Quaternion.Slerp(rect.Owner.LocalRotation, tilt, t);
            }
        }
    }
}

/// <summary>Drives a parallax effect from outside: set up when it starts, refreshed every frame.</summary>
public sealed class UIParallaxManagerExample : Component
{
    public UIParallaxEffect? parallaxEffect;

    protected override void OnStart()
    {
        parallaxEffect ??= Owner.GetComponent<UIParallaxEffect>();
        parallaxEffect?.Initialize();
    }

    protected override void OnUpdate() => parallaxEffect?.RefreshParallaxEffect();
}
