using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>A star goal with its prize, as the design data format holds it; the task list works from the car tables.</summary>
[Serializable]
public sealed class StarStatus
{
    public int starNum;
    public int starNumRequired;
    public List<PrizeData> prize = [];

    public int GetStarNum => starNum;
}

/// <summary>A saved set of design-task records, as the design data format holds it.</summary>
[Serializable]
public sealed class DesignData
{
    public List<DesignItemData> datas = [];
}
