namespace Tessaro.GameCore;

/// <summary>A float interval kept in settings; a value is drawn between its ends.</summary>
[Serializable]
public class FloatRange
{
    public static readonly string format = "({0},{1})";

    public float min;
    public float max;

    public FloatRange() { }

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public override string ToString() => string.Format(format, min, max);
}
