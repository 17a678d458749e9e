// What one curve of a clip drives: an object found by a path of names below the animated object, and
// one float-valued property there (a transform channel, the active flag, or a component's property).

namespace Tindlewick.Engine;

/// <summary>A component of a vector or quaternion.</summary>
public enum Axis { X, Y, Z, W }

/// <summary>
/// The property a curve sets. <see cref="Path"/> names the object relative to the animated one: "" is the
/// animated object itself, "Arm/Hand" its child "Arm"'s child "Hand". <see cref="ComponentType"/> is null for
/// the object's own active flag, <see cref="Transform"/> for pose channels, and otherwise the type of the
/// component whose property is set: the first component of that type (or derived from it) on the object.
/// Component properties are resolved through <see cref="AnimatableProperties"/>.
/// </summary>
public sealed class CurveTarget
{
    /// <summary>The property name of the object's own active flag.</summary>
    public const string ActiveProperty = "active";

    /// <summary>The property name of a behaviour's enabled switch (renderers, colliders, app behaviours).</summary>
    public const string EnabledProperty = "Enabled";

    private static readonly Dictionary<string, TransformChannel> TransformChannels = new()
    {
        ["localPosition.x"] = TransformChannel.PositionX,
        ["localPosition.y"] = TransformChannel.PositionY,
        ["localPosition.z"] = TransformChannel.PositionZ,
        ["localEulerAngles.x"] = TransformChannel.EulerX,
        ["localEulerAngles.y"] = TransformChannel.EulerY,
        ["localEulerAngles.z"] = TransformChannel.EulerZ,
        ["localRotation.x"] = TransformChannel.RotationX,
        ["localRotation.y"] = TransformChannel.RotationY,
        ["localRotation.z"] = TransformChannel.RotationZ,
        ["localRotation.w"] = TransformChannel.RotationW,
        ["localScale.x"] = TransformChannel.ScaleX,
        ["localScale.y"] = TransformChannel.ScaleY,
        ["localScale.z"] = TransformChannel.ScaleZ,
    };

    /// <summary>
    /// A target of any kind. Transform properties are named "localPosition.x", "localEulerAngles.z",
    /// "localRotation.w", "localScale.y" (and so on); the active flag is <see cref="ActiveProperty"/> with no component type.
    /// </summary>
    public CurveTarget(string path, Type? componentType, string property)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(property);
        if (componentType == null)
        {
            if (property != ActiveProperty)
                throw new ArgumentException($"Without a component type the only property is \"{ActiveProperty}\", not \"{property}\".", nameof(property));
        }
        else if (componentType == typeof(Transform))
        {
            if (!TransformChannels.TryGetValue(property, out var channel))
                throw new ArgumentException($"A transform has no animatable property \"{property}\".", nameof(property));
            Channel = channel;
        }
        else if (!typeof(Component).IsAssignableFrom(componentType))
        {
            throw new ArgumentException($"{componentType.Name} is not a component type.", nameof(componentType));
        }
        Path = path;
        ComponentType = componentType;
        Property = property;
    }

    public string Path { get; }
    public Type? ComponentType { get; }
    public string Property { get; }

    internal TransformChannel Channel { get; }
    internal bool IsActiveFlag => ComponentType == null;
    internal bool IsTransformChannel => ComponentType == typeof(Transform);

    // ---- the usual targets -----------------------------------------------------------------------------

    public static CurveTarget LocalPosition(string path, Axis axis) => new(path, typeof(Transform), "localPosition." + Name(axis, allowW: false));

    /// <summary>A local rotation angle in degrees; the three angles are applied about z, then x, then y.</summary>
    public static CurveTarget LocalEulerAngles(string path, Axis axis) => new(path, typeof(Transform), "localEulerAngles." + Name(axis, allowW: false));

    /// <summary>A component of the local rotation quaternion; the rotation is normalised after the channels are set.</summary>
    public static CurveTarget LocalRotation(string path, Axis axis) => new(path, typeof(Transform), "localRotation." + Name(axis, allowW: true));

    public static CurveTarget LocalScale(string path, Axis axis) => new(path, typeof(Transform), "localScale." + Name(axis, allowW: false));

    /// <summary>The object's own active flag: on from 0.5 up.</summary>
    public static CurveTarget Active(string path) => new(path, null, ActiveProperty);

    /// <summary>The enabled switch of the first <typeparamref name="T"/> on the object: on from 0.5 up.</summary>
    public static CurveTarget Enabled<T>(string path) where T : Behaviour => new(path, typeof(T), EnabledProperty);

    /// <summary>
    /// A property of the first <typeparamref name="T"/> on the object: one registered with
    /// <see cref="AnimatableProperties.Register"/> or a number or bool field or property of that name.
    /// </summary>
    public static CurveTarget Of<T>(string path, string property) where T : Component => new(path, typeof(T), property);

    public override string ToString() =>
        $"{(Path.Length == 0 ? "(self)" : Path)}: {(ComponentType == null ? "object" : ComponentType.Name)}.{Property}";

    private static string Name(Axis axis, bool allowW)
    {
        if (axis == Axis.W && !allowW) throw new ArgumentException("Only a quaternion has a w component.", nameof(axis));
        return axis switch { Axis.X => "x", Axis.Y => "y", Axis.Z => "z", _ => "w" };
    }
}

/// <summary>The pose channels of a transform that curves can set.</summary>
internal enum TransformChannel
{
    None,
    PositionX, PositionY, PositionZ,
    EulerX, EulerY, EulerZ,
    RotationX, RotationY, RotationZ, RotationW,
    ScaleX, ScaleY, ScaleZ,
}
