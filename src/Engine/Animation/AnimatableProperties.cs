// How curves set properties of components: setters registered by the component's owner (a renderer
// registers its material colour channels), else a number or bool field or property found by name once
// and compiled into a typed setter, so a frame sets values without reflection or boxing.

using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tindlewick.Engine;

/// <summary>
/// The setters curves use for component properties, keyed by component type and property name.
/// A registration for a type also serves every type derived from it; a registration on a derived type wins
/// over one on its base. A property without a registration resolves to a field or property of that name
/// on the component type (public or private, of type float, double, int or bool, declared on the type or a base):
/// ints take the nearest whole number, bools are on from 0.5 up.
/// Safe to use from several threads (tests run worlds in parallel).
/// </summary>
public static class AnimatableProperties
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>> Registered = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>?> Resolved = new();

    static AnimatableProperties()
    {
        Register<Behaviour>(CurveTarget.EnabledProperty, static (b, value) => b.Enabled = value >= 0.5f);
    }

    /// <summary>
    /// Makes <paramref name="property"/> of <paramref name="componentType"/> (and its derived types)
    /// animatable through <paramref name="setter"/>, which receives the component and the curve's value.
    /// Call it from the component type's static constructor: the engine runs that constructor before it
    /// resolves a curve aimed at the type. A later registration of the same pair replaces the earlier one
    /// for controllers bound afterwards.
    /// </summary>
    public static void Register(Type componentType, string property, Action<Component, float> setter)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(setter);
        if (!typeof(Component).IsAssignableFrom(componentType))
            throw new ArgumentException($"{componentType.Name} is not a component type.", nameof(componentType));
        Registered[(componentType, property)] = setter;
        Resolved.Clear();
    }

    /// <summary>Typed form of <see cref="Register(Type, string, Action{Component, float})"/>.</summary>
    public static void Register<T>(string property, Action<T, float> setter) where T : Component
    {
        ArgumentNullException.ThrowIfNull(setter);
        Register(typeof(T), property, (component, value) => setter((T)component, value));
    }

    /// <summary>True when curves can set <paramref name="property"/> on components of <paramref name="componentType"/>.</summary>
    public static bool CanAnimate(Type componentType, string property) => Find(componentType, property) != null;

    /// <summary>The setter for a component type's property, or null when it has none; found once per pair.</summary>
    internal static Action<Component, float>? Find(Type componentType, string property)
    {
        if (Resolved.TryGetValue((componentType, property), out var known)) return known;
        var setter = FindRegistered(componentType, property) ?? CompileMemberSetter(componentType, property);
        Resolved[(componentType, property)] = setter;
        return setter;
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static Action<Component, float>? FindRegistered(Type componentType, string property)
    {
        for (var t = componentType; t != null && t != typeof(object); t = t.BaseType)
        {
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            if (Registered.TryGetValue((t, property), out var setter)) return setter;
        }
        return null;
    }

    private static Action<Component, float>? CompileMemberSetter(Type componentType, string name)
    {
        var member = FindMember(componentType, name, out var memberType);
        if (member == null) return null;

        var component = Expression.Parameter(typeof(Component), "component");
        var value = Expression.Parameter(typeof(float), "value");
        Expression converted;
        if (memberType == typeof(float)) converted = value;
        else if (memberType == typeof(double)) converted = Expression.Convert(value, typeof(double));
        else if (memberType == typeof(int))
            converted = Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, value), typeof(int));
        else converted = Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f));

        var owner = Expression.Convert(component, member.DeclaringType!);
        var access = member is FieldInfo field ? Expression.Field(owner, field) : Expression.Property(owner, (PropertyInfo)member);
        return Expression.Lambda<Action<Component, float>>(Expression.Assign(access, converted), component, value).Compile();
    }

    private static MemberInfo? FindMember(Type type, string name, out Type memberType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var field = t.GetField(name, flags);
            if (field != null && !field.IsInitOnly && IsAnimatable(field.FieldType))
            {
                memberType = field.FieldType;
                return field;
            }
            var property = t.GetProperty(name, flags);
            if (property != null && property.CanWrite && property.GetIndexParameters().Length == 0 && IsAnimatable(property.PropertyType))
            {
                memberType = property.PropertyType;
                return property;
            }
        }
        memberType = typeof(void);
        return null;
    }

    private static bool IsAnimatable(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) || type == typeof(bool);
}
