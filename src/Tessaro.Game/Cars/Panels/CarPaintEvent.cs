using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The paint, wash and grind panel: the player carries a hose, a grinder, a welding torch or a spray can over the car; the surface under
/// the tool changes, and once enough of it has (and the finger is lifted) the panel closes and tells the step. From
/// half coverage a skip button ends it at once.
/// </summary>
public sealed partial class CarPaintEvent : Component
{
    public const float DefaultTarget = 0.98f;
    public const float SkipThreshold = 0.5f;
    private const float FadeOutSeconds = 1f;
    private const float FirstFrameDampening = 10000f;
    private const float Dampening = 10f;
    private const int MeshChild = 0;
    private const int PaintPointChild = 2;

    public SceneObject? uiPanel;
    public Button? btnSkip;
    public bool enabledSkip;
    public ProgressControl? paintProgress;

    /// <summary>The line that tells how to turn the car once the side in view is done.</summary>
    public SceneObject? turnHint;
    public SceneObject? sprayCan;
    public SceneObject? hose;
    public SceneObject? grindMachine;

    /// <summary>The weld's own tool; without it the weld is worked with the grinder.</summary>
    public SceneObject? weldingTorch;
    public DragObject? dragObject;
    public DragOrbitCamera? camController;
    public ClipPlayer? rotateAnim;
    public ParticleSystem? endFx;
    private bool sparkled;
    public SceneObject? currentObject;
    public OriginalTransform originalObjectTransform = new();
    public OriginalTransform originalTransform = new();
    public Vector2 originalPitchYaw;
    public bool isEnding;
    public float currentTarget = DefaultTarget;
    public Action? OnCompleted;

    private ParticleSystem? toolParticles;
    private SceneObject? paintPoint;
    private SceneObject? toolMesh;
    private bool held;
    private readonly TurnHint stall = new();

    protected override void OnCreate()
    {
        sprayCan?.SetActive(false);
        hose?.SetActive(false);
        grindMachine?.SetActive(false);
        weldingTorch?.SetActive(false);
        endFx?.Owner.SetActive(false);
        uiPanel?.SetActive(false);
        if (camController is not null)
            originalPitchYaw = camController.PitchYaw;
        if (btnSkip is not null)
        {
            btnSkip.Clicked -= OnSkipClick;
            btnSkip.Clicked += OnSkipClick;
        }
    }

    public void StartGrinding(Vector3 position, Action? completion)
    {
        Owner.Position = position;
        OnCompleted = completion;
        SetCurrentObject(grindMachine);
        currentTarget = DefaultTarget;
    }

    /// <summary>Like grinding, with the welding torch in hand.</summary>
    public void StartWelding(Vector3 position, Action? completion)
    {
        Owner.Position = position;
        OnCompleted = completion;
        SetCurrentObject(weldingTorch ?? grindMachine);
        currentTarget = DefaultTarget;
    }

    public void StartWash(Vector3 position, float target, Action? completion)
    {
        Owner.Position = position;
        OnCompleted = completion;
        currentTarget = target;
        SetCurrentObject(hose);
    }

    public void StartPaint(Vector3 position, Color colour, Action? completion)
    {
        Owner.Position = position;
        SetCurrentObject(sprayCan);
        ChangeSprayColor(colour);
        OnCompleted = completion;
        currentTarget = DefaultTarget;
    }

    /// <summary>Moves the panel to a point and does nothing more; the hold panel does the installing.</summary>
    public void StartInstalling(Vector3 position, Action<float>? progress, Action? completion) =>
        Owner.Position = position;

    /// <summary>The can's body, its spray and its brush all take the colour.</summary>
    public void ChangeSprayColor(Color colour)
    {
        if (sprayCan is null)
            return;
        if (sprayCan.ChildCount > MeshChild && sprayCan.GetChild(MeshChild).GetComponent<MeshRenderer3D>() is { } body)
        {
            body.SharedMaterial = body.SharedMaterial?.Copy();
            body.SharedMaterial?.SetColor(CarShader.Albedo, colour);
            if (body.SharedMaterial is { } m)
                m.Color = colour;
        }
        if (sprayCan.GetComponentInChildren<ParticleSystem>() is { } spray)
            spray.StartColor = colour;
        if (
            sprayCan.ChildCount > PaintPointChild
            && sprayCan.GetChild(PaintPointChild).GetComponent<ToolBrush>() is { } brush
        )
            brush.color = colour;
    }

    /// <summary>The drag camera's distance in front of the panel.</summary>
    public float CameraOffset
    {
        get => dragObject?.controlCamera?.Owner.LocalPosition.Z ?? 0f;
        set
        {
            if (dragObject?.controlCamera?.Owner is { } cam)
                cam.LocalPosition = new Vector3(0, 0, value);
        }
    }

    public void OnSkipClick() => EndPaint(false);
}
