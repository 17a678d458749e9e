// How a record type maps to JSON: its public fields only, base class fields first, each class's fields
// in the order they are written; and how a record is built before the file's values are set on it.

using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Tindlewick.Engine;

/// <summary>The type-info modifier behind <see cref="RecordSerializer"/>; its rules are documented there.</summary>
static class RecordContract
{
    const BindingFlags AnyInstanceConstructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        KeepFieldsInDeclarationOrder(typeInfo);
        if (!typeInfo.Type.IsValueType && !typeInfo.Type.IsAbstract)
            typeInfo.CreateObject = InitialRecordFactory(typeInfo.Type);
    }

    static void KeepFieldsInDeclarationOrder(JsonTypeInfo typeInfo)
    {
        var fields = new List<(int Depth, int Token, JsonPropertyInfo Member)>();
        foreach (var member in typeInfo.Properties)
            if (member.AttributeProvider is FieldInfo field)
                fields.Add((InheritanceDepth(field.DeclaringType!), field.MetadataToken, member));
        // The compiler emits a class's fields in source order, so their metadata tokens follow it.
        fields.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Token.CompareTo(b.Token));
        typeInfo.Properties.Clear();
        foreach (var field in fields)
            typeInfo.Properties.Add(field.Member);
    }

    static int InheritanceDepth(Type type)
    {
        var depth = 0;
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
            depth++;
        return depth;
    }

    static Func<object> InitialRecordFactory(Type type)
    {
        var parameterless = type.GetConstructor(AnyInstanceConstructor, Type.EmptyTypes);
        if (parameterless is not null)
            return () => parameterless.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);

        var publicConstructors = type.GetConstructors();
        if (publicConstructors.Length != 1)
            return () => throw new InvalidOperationException(
                $"{type.FullName} cannot be read as a record: it needs a parameterless constructor " +
                $"or exactly one public constructor, and has {publicConstructors.Length} public ones.");

        var constructor = publicConstructors[0];
        var arguments = Array.ConvertAll(constructor.GetParameters(), DefaultArgument);
        return () => constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, (object?[])arguments.Clone(), null);
    }

    static object? DefaultArgument(ParameterInfo parameter)
    {
        if (parameter.HasDefaultValue && parameter.DefaultValue is not null)
            return parameter.DefaultValue;
        return parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
    }
}
