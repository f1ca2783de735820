using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>
/// A zone on the circuit that sets the computer drivers' line as they pass: per driver, whether its own faults may
/// move the line afterwards, the line's offset here, and how likely it takes this line.
/// </summary>
public sealed class TriggersAI : Component
{
    public const string ZoneTag = "TriggerAI";

    public List<CarAI> l_CarAIs = [];
    public List<bool> l_allowRandomValue = [];
    public List<float> l_targetsValues = [];
    public List<int> successRate_BestTargetPos = [];

    public required TriggerVolume zone;

    protected override void OnEnable()
    {
        zone.Entered -= OnEnter;
        zone.Entered += OnEnter;
    }

    protected override void OnDisable() => zone.Entered -= OnEnter;

    /// <summary>Takes the driver of every car, in the order of the list.</summary>
    public void InitTriggersAI(List<RaceCar> cars)
    {
        foreach (var car in cars)
        {
            if (car.Owner.GetComponent<CarAI>() is { } driver)
                l_CarAIs.Add(driver);
        }
    }

    private void OnEnter(SceneObject entering)
    {
        if (entering.Tag != RaceCar.CarTag)
            return;
        var r = EngineRandom.Range(0, 101);
        for (var i = 0; i < l_CarAIs.Count && i < l_allowRandomValue.Count; i++)
        {
            var driver = l_CarAIs[i];
            if (driver.Owner != entering || !driver.Enabled || r > successRate_BestTargetPos[i])
                continue;
            driver.allowRandomValues = l_allowRandomValue[i];
            if (driver.Target is not null)
                driver.Target.LocalPosition = new(l_targetsValues[i], 0f, 0f);
        }
    }
}
