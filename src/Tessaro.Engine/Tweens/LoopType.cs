namespace Tessaro.Engine.Tweens;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Starts the next loop from the start value.</summary>
    Restart,

    /// <summary>Plays every other loop backwards, so two loops end where they began.</summary>
    Yoyo,

    /// <summary>Starts each loop where the last one ended, moving on by the same change.</summary>
    Incremental,
}

/// <summary>What a tween does while its owner is switched off (a destroyed owner always kills it).</summary>
public enum WhenOwnerInactive
{
    /// <summary>Runs on, as if the owner were active.</summary>
    Run,

    /// <summary>Waits, and goes on where it stopped when the owner is active again.</summary>
    Pause,

    /// <summary>Is killed, without its complete callback.</summary>
    Kill,
}
