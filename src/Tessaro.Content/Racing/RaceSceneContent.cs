using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Racing;

namespace Tessaro.Content.Racing;

/// <summary>
/// The race: the circuit chosen in the lobby under a bright sky, the grid of four slots, each car's target points,
/// the finish line with the referee, the start lights, the skill tables, the line zones, the chase camera and the
/// driver's screen.
/// </summary>
public static class RaceSceneContent
{
    public const string Name = nameof(SceneName.RaceScene);

    /// <summary>The grid: rows this far past the line, cars this far either side of the middle.</summary>
    private static readonly (float Distance, float Side)[] grid = [(6f, -2.6f), (6f, 2.6f), (14f, -2.6f), (14f, 2.6f)];

    private const float FinishDistance = 2.5f;
    private const float FinishDepth = 2f;
    private const float ZoneDepth = 3f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        Cars.CarTables.Register();
        var layout = CircuitLayout.All[Math.Clamp(RacingScenes.ChosenMap, 0, CircuitLayout.All.Length - 1)];
        var camera = Camera(layout);
        Daylight.Build(new Vector3(-0.35f, -1f, 0.45f), skyIntensity: 0.75f);
        CircuitModel.Build(layout);
        var circuit = scene.World.Scenes.Find(LapCounter.TrackName)!.GetComponent<WaypointCircuit>()!;
        Grid(circuit);
        Targets(layout);
        var hud = RaceHud.Build();
        new SceneObject("Game_Manager").AddComponent(
            new Game_Manager
            {
                carRigTemplate = RaceCarRig.Build(),
                cam_P1 = camera,
                Player1LapCounter = hud.Lap,
                canvasMobileInputs = hud.DrivingButtons,
                inventoryItemCar = new InventoryCar
                {
                    mobileMaxSpeedOffset = 0f,
                    mobileWheelStearingOffsetReactivity = 0.15f,
                },
            }
        );
        Referee(circuit, layout, hud);
        new SceneObject("Countdown").AddComponent(
            new Countdown
            {
                txt_Countdown = hud.Countdown,
                list_Txt = ["3", "2", "1", "GO!"],
                list_Audio = ["Score", "Score", "Score", "LevelWin"],
            }
        );
        new SceneObject("DifficultyManager").AddComponent(RaceSkill.Tables());
        Zones(circuit, layout);
        new SceneObject("PauseManager").AddComponent(new PauseManager());
    }

    private static Cam_Follow Camera(CircuitLayout layout)
    {
        var obj = new SceneObject("RaceCamera") { Tag = Cam_Follow.CameraTag };
        obj.AddComponent(
            new Camera3D
            {
                FieldOfView = 50f,
                FarClip = 700f,
                BackgroundColor = Color.FromHex(layout.Sky),
            }
        );
        return obj.AddComponent(
            new Cam_Follow
            {
                distance = 11.5f,
                height = 4.4f,
                lookHeight = 2.2f,
                rotationDamping = 3.5f,
                heightDamping = 2.5f,
            }
        );
    }

    /// <summary>Four slots past the finish line, facing the way the race goes.</summary>
    private static void Grid(WaypointCircuit circuit)
    {
        for (var i = 0; i < grid.Length; i++)
        {
            var (distance, side) = grid[i];
            var point = circuit.GetRoutePoint(distance);
            var right = new Vector3(point.Direction.Z, 0f, -point.Direction.X);
            new SceneObject(Game_Manager.StartSlotPrefix + (i + 1))
            {
                LocalPosition = point.Position + right * side,
                LocalRotation = Pose3D.LookRotation(point.Direction, Vector3.UnitY),
            };
        }
    }

    /// <summary>
    /// Each car's target runs ahead of it; its line point sits on it, and moves sideways in halves of the road, so
    /// that a line of 0.15 is just under a metre off the middle.
    /// </summary>
    private static void Targets(CircuitLayout layout)
    {
        for (var n = 1; n <= 4; n++)
        {
            var target = new SceneObject(Game_Manager.TargetPrefix + n + Game_Manager.TargetSuffix)
            {
                LocalScale = new Vector3(layout.HalfWidth, 1f, 1f),
            };
            new SceneObject(Game_Manager.TargetPrefix + n + Game_Manager.TargetPart2Suffix, target);
        }
    }

    private static void Referee(WaypointCircuit circuit, CircuitLayout layout, RaceHud hud)
    {
        var obj = Across(circuit, "LapCounter", FinishDistance);
        var line = obj.AddComponent(
            new TriggerVolume { Size = new Vector3(layout.HalfWidth * 2f + 6f, 6f, FinishDepth) }
        );
        obj.AddComponent(
            new LapCounter
            {
                finishLine = line,
                Txt_P1 = hud.Place,
                Txt_P1_Lap = hud.Lap,
                Txt_Timer = hud.Timer,
            }
        );
    }

    /// <summary>The line zones: car 2 always takes the zone's line, car 3 often, car 4 now and then.</summary>
    private static void Zones(WaypointCircuit circuit, CircuitLayout layout)
    {
        foreach (var (distance, line) in layout.LineZones)
        {
            var obj = Across(circuit, "TriggerAI", distance);
            obj.Tag = TriggersAI.ZoneTag;
            var zone = obj.AddComponent(
                new TriggerVolume { Size = new Vector3(layout.HalfWidth * 2f + 6f, 6f, ZoneDepth) }
            );
            obj.AddComponent(
                new TriggersAI
                {
                    zone = zone,
                    l_allowRandomValue = [true, false, true, true],
                    l_targetsValues = [0f, line, line * 0.6f, -line * 0.4f],
                    successRate_BestTargetPos = [0, 100, 70, 40],
                }
            );
        }
    }

    private static SceneObject Across(WaypointCircuit circuit, string name, float distance)
    {
        var point = circuit.GetRoutePoint(distance);
        return new SceneObject(name)
        {
            LocalPosition = point.Position,
            LocalRotation = Pose3D.LookRotation(point.Direction, Vector3.UnitY),
        };
    }
}
