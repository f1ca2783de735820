using Tessaro.Services.Remote;

namespace Tessaro.Services.Analytics;

public sealed partial class QvAnalytic
{
    const int SwitchEvaluations = 2;

    /// <summary>
    /// Whether a remotely switched event is suppressed. The flag is evaluated on the first two attempts only; an
    /// event is sent only while its name is listed in "disable_analytic_params".
    /// </summary>
    static bool IsSwitchedOff(string eventName)
    {
        if (!S.switches.TryGetValue(eventName, out var flag))
            S.switches[eventName] = flag = new EventSwitch();
        if (flag.evaluations < SwitchEvaluations)
        {
            flag.disabled = FirebaseRemote.ContainsDisableParams(eventName);
            flag.evaluations++;
        }
        return flag.disabled;
    }
}
