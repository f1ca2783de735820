namespace Tessaro.Content.Villa;

/// <summary>The names of the walk's sounds in the sound table.</summary>
public static class VillaSounds
{
    public static readonly string[] Footsteps = ["Villa/Step1", "Villa/Step2", "Villa/Step3", "Villa/Step4"];
    public const string Jump = "Villa/Jump";
    public const string Land = "Villa/Land";
}
