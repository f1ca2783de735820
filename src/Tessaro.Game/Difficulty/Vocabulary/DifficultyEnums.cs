namespace Tessaro.Difficulty;

/// <summary>The outcome an attempt is steered towards.</summary>
public enum PlayMode
{
    None = 0,
    Interrupt = 1,
    Hard = 2,
    AlmostWin = 3,
    Win = 4,
}

/// <summary>The progress type of a progress configuration; the staged control runs for W, S, H, E and SE.</summary>
public enum PType
{
    N = 0,
    W = 1,
    S = 2,
    H = 3,
    T = 4,
    C = 5,
    E = 6,
    SE = 7,
    SI = 8,
}

/// <summary>The skill pipeline of a progress configuration; Pn is played by players of rank n.</summary>
public enum Pipeline
{
    None = 0,
    P1 = 1,
    P2 = 2,
    P3 = 3,
    P4 = 4,
    P5 = 5,
}

/// <summary>How an attempt is steered and which no-booster move patterns the generator uses.</summary>
public enum ExperienceType
{
    None = 0,
    ManDoc = 1,
    ManDocMoi100LigtNoNewPartern = 2,
    ManDocMoiNewBakePartern = 3,
    ManDocMoiNewBakeParternEasy = 4,

    /// <summary>Hands the level to the auto-balancer; every other type goes to the staged control.</summary>
    AutoBalancePartern = 5,
    Push = 6,
    Pull = 7,
}

/// <summary>The player's skill rank, weakest first; a stored rank always lies within A_Kem to E_XuatSac.</summary>
public enum UserSkillLevel
{
    A_Kem = 1,
    B_TrungBinh = 2,
    C_Kha = 3,
    D_Gioi = 4,
    E_XuatSac = 5,
    MaxValue = 6,
}
