namespace Tessaro.Difficulty;

/// <summary>The kind of a wished pair of boosters, named by its two families.</summary>
public enum ComboStateType
{
    DiscoXDisco = 0,
    DiscoXRocket = 1,
    DiscoXBomb = 2,
    DiscoXSquare = 3,
    BombXBomb = 4,
    BombXRocket = 5,
    BombXSquare = 6,
    RocketxSquare = 7,
    RocketXRocket = 8,
    SquareXSquare = 9,
}

/// <summary>A tester's choice of the one candidate move to simulate; every move by default.</summary>
public enum TestMoveIndex
{
    ShowAllMove = -1,
    Move1 = 0,
    Move2 = 1,
    Move3 = 2,
    Move4 = 3,
    Move5 = 4,
    Move6 = 5,
    Move7 = 6,
    Move8 = 7,
    Move9 = 8,
    Move10 = 9,
}
