namespace Tessaro.Player;

/// <summary>The behaviour record's local stored copy: the counters and how many times they were saved.</summary>
public sealed class PRManagerStatus : SecuredDataSave<PRManagerStatus>
{
    public int bundleId;
    public int[] prArray = new int[PRManager.ArrayLength];

    /// <summary>The number of saves so far; writing it saves the document.</summary>
    public int BundleId
    {
        get => bundleId;
        set
        {
            bundleId = value;
            Save();
        }
    }

    /// <summary>The stored counters; writing them does not save.</summary>
    public int[] PrArray
    {
        get => prArray;
        set => prArray = value;
    }

    /// <summary>Brings a copy left by a build with fewer counters (or none) to the record's full length.</summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        if (prArray is null)
            prArray = new int[PRManager.ArrayLength];
        else if (prArray.Length < PRManager.ArrayLength)
            Array.Resize(ref prArray, PRManager.ArrayLength);
    }
}
