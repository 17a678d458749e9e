// Saved records as compact JSON over System.Text.Json: public fields in declaration order, floats that
// read back exactly, and missing members that keep the record's initial values.

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Tindlewick.Engine;

/// <summary>
/// Reads and writes records: plain classes whose public instance fields hold int, bool, string, float,
/// double, enums, vectors and rotations, arrays and <see cref="List{T}"/> of those, and nested records.
/// <para>Writing: compact JSON with no spaces; only public fields, never properties; a base class's
/// fields before the derived class's, each class's fields in declaration order; field names as written
/// (no case change); enums as numbers; a float or double as the shortest text that reads back as the
/// same value (0.1f is written 0.1), NaN and infinities as the strings "NaN", "Infinity", "-Infinity".
/// Non-ASCII text is written as itself, not escaped. A <see cref="System.Numerics.Vector3"/> is an object
/// {"x":…,"y":…,"z":…} and a <see cref="System.Numerics.Quaternion"/> {"x":…,"y":…,"z":…,"w":…}; reading
/// takes the upper-case member names too, a missing component being 0 (1 for a rotation's "w"). The record's static type <typeparamref name="T"/>
/// decides what is written.</para>
/// <para>Reading: member names match case-sensitively; members the record does not have are ignored;
/// a member missing from the text keeps the record's initial value. The initial record is what the
/// record's own code makes: its parameterless constructor (of any visibility) when it has one,
/// otherwise its only public constructor called with each parameter's declared default, or the type's
/// default (0, false, null) for a parameter without one. Constructors and field initialisers therefore
/// run exactly as for <c>new</c>; the values read are then set on the fields directly, so constructor
/// logic never reinterprets them. A constructor that cannot run with default arguments, or a type with
/// several public constructors and no parameterless one, fails the read with
/// <see cref="InvalidOperationException"/>. A nested record or list that is present replaces the
/// initial one as a whole, built by the same rule.</para>
/// <para>A text that is not JSON, holds a value of the wrong type, holds null for a member that is not
/// declared nullable, or is null itself is refused with <see cref="JsonException"/>, the one exception
/// that means "damaged".</para>
/// </summary>
public static class RecordSerializer
{
    static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The record as compact JSON.</summary>
    /// <exception cref="JsonException">A field that is not declared nullable holds null.</exception>
    public static string Serialize<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, Options);
    }

    /// <summary>The record that <paramref name="json"/> describes, over the record's initial values.</summary>
    /// <exception cref="JsonException">The text is damaged (see the class remarks).</exception>
    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return NotNull<T>(JsonSerializer.Deserialize<T>(json, Options));
    }

    /// <summary>The record that the UTF-8 text describes; a leading byte-order mark is skipped.</summary>
    /// <exception cref="JsonException">The text is damaged, including text that is not valid UTF-8.</exception>
    public static T Deserialize<T>(ReadOnlySpan<byte> utf8Json)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        if (utf8Json.StartsWith(byteOrderMark))
            utf8Json = utf8Json[byteOrderMark.Length..];
        // The reader checks only the strings it decodes; members it skips could hide broken text.
        if (!Utf8.IsValid(utf8Json))
            throw new JsonException("The text is not valid UTF-8.");
        return NotNull<T>(JsonSerializer.Deserialize<T>(utf8Json, Options));
    }

    /// <summary>Replaces the file at <paramref name="path"/> with the record, whole (see <see cref="SafeFile"/>).</summary>
    /// <exception cref="JsonException">A field that is not declared nullable holds null; nothing was written.</exception>
    /// <exception cref="IOException">The file could not be written; the old file is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing there is not permitted; the old file is unchanged.</exception>
    public static void WriteFile<T>(string path, T record) => SafeFile.WriteText(path, Serialize(record));

    /// <summary>The record held in the file at <paramref name="path"/>.</summary>
    /// <exception cref="JsonException">The file is damaged.</exception>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="DirectoryNotFoundException">Its folder does not exist.</exception>
    /// <exception cref="IOException">It could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">Reading it is not permitted.</exception>
    public static T ReadFile<T>(string path) => Deserialize<T>(SafeFile.ReadBytes(path));

    static T NotNull<T>(T? record) =>
        record ?? throw new JsonException($"The text holds null, not a {typeof(T).Name} record.");

    static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(RecordContract.Apply);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            RespectNullableAnnotations = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new QuaternionConverter());
        options.MakeReadOnly();
        return options;
    }
}
