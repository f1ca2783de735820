using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Animation;

/// <summary>
/// The properties clips can drive, by key. The transform, switch, alpha, colour and sprite keys are built in; a
/// component type adds its own with <see cref="Register{T}"/>. One registry per world.
/// </summary>
public sealed class ClipBindings
{
    public const string PositionKey = "position";
    public const string LocalPositionKey = "localPosition";
    public const string AngleKey = "angle";
    public const string RotationKey = "rotation";
    public const string ScaleKey = "scale";
    public const string ActiveKey = "active";
    public const string AlphaKey = "alpha";
    public const string ColorKey = "color";
    public const string SpriteKey = "sprite";

    private const float DegreesToRadians = MathF.PI / 180f;

    private static readonly WorldLocal<ClipBindings> perWorld = new(() => new ClipBindings());

    private readonly Dictionary<string, NumberBinding> numbers = [];
    private readonly Dictionary<string, object> steps = [];

    public ClipBindings()
    {
        AddTransform();
        Register<IHasAlpha>(AlphaKey, 1, static (c, v) => v[0] = c.Alpha, static (c, v) => c.Alpha = v[0]);
        Register<IHasColor>(ColorKey, 4, ReadColor, WriteColor);
        RegisterStep<SceneObject, bool>(ActiveKey, static (o, on) => o.SetActive(on));
        RegisterStep<IHasSpriteKey, string>(SpriteKey, static (c, key) => c.SpriteKey = key);
    }

    /// <summary>The registry of the current world.</summary>
    public static ClipBindings Current => perWorld.Value;

    /// <summary>Reads a property's channels into the span.</summary>
    public delegate void Reader<in T>(T target, Span<float> values);

    /// <summary>Writes a property's channels from the span.</summary>
    public delegate void Writer<in T>(T target, ReadOnlySpan<float> values);

    /// <summary>
    /// Registers a numeric property of <typeparamref name="T"/> (a component type or interface, found on the node,
    /// or <see cref="SceneObject"/> for the node itself) with up to four channels.
    /// </summary>
    public void Register<T>(string key, int channels, Reader<T> read, Writer<T> write)
        where T : class
    {
        if (channels is < 1 or > NumberBinding.MaxChannels)
            throw new ArgumentOutOfRangeException(nameof(channels), "A property has one to four channels");
        numbers[key] = new NumberBinding(
            key,
            channels,
            Find<T>,
            (target, values) => read((T)target, values),
            (target, values) => write((T)target, values)
        );
    }

    /// <summary>Registers a property that jumps from key to key (a switch, a sprite, a label).</summary>
    public void RegisterStep<T, TValue>(string key, Action<T, TValue> write)
        where T : class =>
        steps[key] = new StepBinding<TValue>(key, Find<T>, (target, value) => write((T)target, value));

    internal NumberBinding? Number(string key) => numbers.GetValueOrDefault(key);

    internal StepBinding<TValue>? Step<TValue>(string key) => steps.GetValueOrDefault(key) as StepBinding<TValue>;

    private static object? Find<T>(SceneObject node)
        where T : class => node is T self ? self : node.GetComponent<T>();

    private void AddTransform()
    {
        Register<SceneObject>(
            PositionKey,
            3,
            static (o, v) => Copy(o.Position, v),
            static (o, v) => o.Position = Vector(v)
        );
        Register<SceneObject>(
            LocalPositionKey,
            3,
            static (o, v) => Copy(o.LocalPosition, v),
            static (o, v) => o.LocalPosition = Vector(v)
        );
        Register<SceneObject>(
            ScaleKey,
            3,
            static (o, v) => Copy(o.LocalScale, v),
            static (o, v) => o.LocalScale = Vector(v)
        );
        Register<SceneObject>(AngleKey, 1, static (o, v) => v[0] = o.LocalAngle, static (o, v) => o.LocalAngle = v[0]);
        Register<SceneObject>(RotationKey, 3, ReadEuler, WriteEuler);
    }

    private static void Copy(Vector3 value, Span<float> values)
    {
        values[0] = value.X;
        values[1] = value.Y;
        values[2] = value.Z;
    }

    private static Vector3 Vector(ReadOnlySpan<float> values) => new(values[0], values[1], values[2]);

    private static void ReadColor(IHasColor target, Span<float> values)
    {
        var color = target.Color;
        (values[0], values[1], values[2], values[3]) = (color.R, color.G, color.B, color.A);
    }

    private static void WriteColor(IHasColor target, ReadOnlySpan<float> values) =>
        target.Color = new Graphics.Color(values[0], values[1], values[2], values[3]);

    /// <summary>Euler angles in degrees, applied as x, then y, then z.</summary>
    private static void WriteEuler(SceneObject target, ReadOnlySpan<float> values)
    {
        var x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, values[0] * DegreesToRadians);
        var y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, values[1] * DegreesToRadians);
        var z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, values[2] * DegreesToRadians);
        target.LocalRotation = Quaternion.Concatenate(Quaternion.Concatenate(x, y), z);
    }

    private static void ReadEuler(SceneObject target, Span<float> values)
    {
        // Clips blend from the current pose only on the z axis, the one 2D figures turn about.
        values[0] = 0f;
        values[1] = 0f;
        values[2] = target.LocalAngle;
    }
}

/// <summary>How to find, read and write one numeric property on a node.</summary>
internal sealed record NumberBinding(
    string Key,
    int Channels,
    Func<SceneObject, object?> Resolve,
    NumberBinding.Read ReadValues,
    NumberBinding.Write WriteValues
)
{
    public const int MaxChannels = 4;

    public delegate void Read(object target, Span<float> values);

    public delegate void Write(object target, ReadOnlySpan<float> values);
}

/// <summary>How to find and write one stepped property on a node.</summary>
internal sealed record StepBinding<TValue>(
    string Key,
    Func<SceneObject, object?> Resolve,
    Action<object, TValue> WriteValue
);
