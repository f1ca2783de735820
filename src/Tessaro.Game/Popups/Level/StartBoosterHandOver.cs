namespace Tessaro.Popups;

/// <summary>Carries the start boosters chosen in the start popup, and the power-up box's step, into the level.</summary>
public static class StartBoosterHandOver
{
    public static void Apply(LevelDesign design)
    {
        var data = StartLevelPopup.levelData;
        if (data is null || data.level != design.number)
            return;
        design.startRocket = data.boosterData.TakesPart(0);
        design.startBomb = data.boosterData.TakesPart(1);
        design.startDicso = data.boosterData.TakesPart(2);
        PlayModeContext.ReadStartBoosters(data.boosterData.slotStates);
        var box = PowerUpStatus.Instance.powerBox;
        design.powerupBoxLevel = design.number >= box.unlockLevel ? PowerUpStatus.Instance.PowerBoxProgress : 0;
    }
}
