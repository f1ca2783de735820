namespace Tessaro.Villa;

/// <summary>What choosing an option changes.</summary>
public enum DecorActionType
{
    /// <summary>A piece of furniture of its own.</summary>
    ChangeMesh = 0,

    /// <summary>A colour variant of a car part.</summary>
    ChangeColor = 1,

    /// <summary>The final paint of a car.</summary>
    ChangeFinal = 2,
}

/// <summary>The two views of an option.</summary>
public enum CameraType
{
    Closeview = 0,
    Overview = 1,
}
