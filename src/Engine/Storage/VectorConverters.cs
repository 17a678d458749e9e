// How records write vectors and rotations: objects with the lower-case members "x", "y", "z" (and "w"),
// the names saved files use. Reading also takes the upper-case names.

using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tindlewick.Engine;

/// <summary>
/// A <see cref="Vector3"/> as {"x":…,"y":…,"z":…}. A component missing from the text is 0; other
/// members are skipped. Numbers follow the record rules of <see cref="RecordSerializer"/>.
/// </summary>
sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> xyzw = [0f, 0f, 0f, 0f];
        VectorComponents.Read(ref reader, xyzw, typeof(Vector3));
        return new Vector3(xyzw[0], xyzw[1], xyzw[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        VectorComponents.Write(writer, "x", value.X);
        VectorComponents.Write(writer, "y", value.Y);
        VectorComponents.Write(writer, "z", value.Z);
        writer.WriteEndObject();
    }
}

/// <summary>
/// A <see cref="Quaternion"/> as {"x":…,"y":…,"z":…,"w":…}. A missing x, y or z is 0 and a missing w is
/// 1, so an object without members reads as the identity. The value is not normalised.
/// </summary>
sealed class QuaternionConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> xyzw = [0f, 0f, 0f, 1f];
        VectorComponents.Read(ref reader, xyzw, typeof(Quaternion));
        return new Quaternion(xyzw[0], xyzw[1], xyzw[2], xyzw[3]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        VectorComponents.Write(writer, "x", value.X);
        VectorComponents.Write(writer, "y", value.Y);
        VectorComponents.Write(writer, "z", value.Z);
        VectorComponents.Write(writer, "w", value.W);
        writer.WriteEndObject();
    }
}

/// <summary>The component members shared by the vector converters.</summary>
static class VectorComponents
{
    /// <summary>Writes one component: a finite number as its shortest exact text, NaN and infinities as the record strings.</summary>
    public static void Write(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumber(name, value);
        else
            writer.WriteString(name, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    /// <summary>Reads an object's "x", "y", "z", "w" (or "X" … "W") members into <paramref name="xyzw"/>, leaving missing ones as they are.</summary>
    /// <exception cref="JsonException">Not an object, or a component that is not a number nor a named float.</exception>
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> xyzw, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {type.Name} is written as an object, not as {reader.TokenType}.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            int index = ComponentIndex(ref reader);
            reader.Read();
            if (index < 0 || index >= xyzw.Length)
            {
                reader.Skip();
                continue;
            }
            xyzw[index] = ReadNumber(ref reader, type);
        }
    }

    static int ComponentIndex(ref Utf8JsonReader reader)
    {
        if (reader.ValueTextEquals("x"u8) || reader.ValueTextEquals("X"u8)) return 0;
        if (reader.ValueTextEquals("y"u8) || reader.ValueTextEquals("Y"u8)) return 1;
        if (reader.ValueTextEquals("z"u8) || reader.ValueTextEquals("Z"u8)) return 2;
        if (reader.ValueTextEquals("w"u8) || reader.ValueTextEquals("W"u8)) return 3;
        return -1;
    }

    static float ReadNumber(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float value))
            return value;
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("NaN"u8)) return float.NaN;
            if (reader.ValueTextEquals("Infinity"u8)) return float.PositiveInfinity;
            if (reader.ValueTextEquals("-Infinity"u8)) return float.NegativeInfinity;
        }
        throw new JsonException($"A {type.Name} component is a number, not {reader.TokenType}.");
    }
}
