using Tessaro.Engine;
using Tessaro.Engine.Routines;

namespace Tessaro.Player;

/// <summary>
/// The car progress step before the server copy is applied. A car that never loads must not hold pushes back for the
/// whole session: on failure or time-out the local state stays, pushes are released, and the next login tries again.
/// </summary>
public sealed partial class UserAssistant
{
    public const float CarReadTimeoutSeconds = 30f;

    private static readonly WorldLocal<Action<Action<bool>>> carProgressReader = new(() => ReadCarProgress);

    private bool carReadPending;

    /// <summary>Reads the server's car progress and answers once, true when its content is ready.</summary>
    public static Action<Action<bool>> CarProgressReader
    {
        get => carProgressReader.Value;
        set => carProgressReader.Value = value;
    }

    /// <summary>Applies the server copy, car progress first.</summary>
    public void LoadDataFromServer()
    {
        carReadPending = true;
        StartRoutine(WatchCarRead());
        CarProgressReader(OnCarProgressRead);
    }

    /// <summary>The car progress step's completion; only the first answer of a read counts.</summary>
    public void OnCarProgressRead(bool success)
    {
        if (!carReadPending)
            return;
        carReadPending = false;
        if (success)
            ApplyServerData();
        else
            GiveUpServerCopy("the server's car could not be loaded");
    }

    // The car progress answers once its car is ready; a car that keeps failing is left to the time-out.
    private static void ReadCarProgress(Action<bool> done) => Cars.CarDataManager.Instance.ReadServer(() => done(true));

    private IEnumerator<object?> WatchCarRead()
    {
        yield return Wait.ForRealSeconds(CarReadTimeoutSeconds);
        if (!carReadPending)
            yield break;
        carReadPending = false;
        GiveUpServerCopy("the server's car did not load in time");
    }

    private static void GiveUpServerCopy(string reason)
    {
        ServerDataSave.WaitingDownloadCar = false;
        ErrorReport.Raise("UserAssistant LoadDataFromServer", new InvalidOperationException(reason));
    }
}
