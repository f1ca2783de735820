namespace Tessaro.Ui;

/// <summary>One recorded step of a progress: a value against a maximum.</summary>
[Serializable]
public class ProgressSequence
{
    public int value;
    public int maxValue;

    public ProgressSequence() { }

    public ProgressSequence(int value, int maxValue)
    {
        this.value = value;
        this.maxValue = maxValue;
    }
}

/// <summary>A value, its maximum and its text.</summary>
[Serializable]
public sealed class ProgressData
{
    public int value;
    public int maxValue;
    public string textValue = "";
}
