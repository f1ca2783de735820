namespace Tessaro.Board;

/// <summary>Why a hit context hits.</summary>
public enum HitReason
{
    /// <summary>Carries a spread modifier through slots, or a player's swap; no content with a reason test accepts it.</summary>
    Unknown = 0,

    /// <summary>A resolved match, or the disco ball clearing a colour.</summary>
    Matching = 1,

    /// <summary>Special chips, chip mixes, the hammer and glove boosters, the end bonus.</summary>
    BombExplosion = 2,

    /// <summary>An ingredient holder that received its ingredient.</summary>
    Ingredient = 3,
    CollectDestinationFlag = 4,

    /// <summary>The centre of an explosion, drills, breaking groups: hits everything but ingredients.</summary>
    Universal = 5,
}
