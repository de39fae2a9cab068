/*
 * Turns the text of the content files into typed objects and reports unreadable files and bad JSON
 * as ContentException. Read loads the file and hands its text to Parse, which deserializes with
 * the shared options. Those options take their type metadata from ContentJsonContext, pass it
 * through RequireEveryMember, and add converters for enumerations and vectors. Prepare can fill
 * the same options from another thread before the first Read.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorrel;

/// Strict JSON reading of the content files: every field must be present, unknown fields are errors,
/// enumerations are written by name and vectors as arrays of numbers.
internal static class ContentJson
{
    public static readonly JsonSerializerOptions options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            AllowTrailingCommas = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            TypeInfoResolver = ContentJsonContext.Default.WithAddedModifier(RequireEveryMember),
        };
        // Enumeration names must match the code's own names, as no naming policy is set, and a
        // number in their place is an error.
        o.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false));
        o.Converters.Add(new Vector2Converter());
        o.Converters.Add(new Vector3Converter());
        return o;
    }

    /// <summary>
    /// Runs while the metadata of a type is being built, when it can still be changed. A required
    /// member missing from the JSON then makes Deserialize throw a JsonException, which Parse
    /// converts.
    /// </summary>
    private static void RequireEveryMember(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        foreach (JsonPropertyInfo property in info.Properties)
        {
            bool ignored = property.AttributeProvider?.IsDefined(typeof(JsonIgnoreAttribute), inherit: true) ?? false;
            bool optional = property.AttributeProvider?.IsDefined(typeof(OptionalContentAttribute), inherit: true) ?? false;
            // Ignored and optional members may be absent, and a member without a setter cannot be
            // filled, so requiring one would make its type unreadable.
            if (!ignored && !optional && property.Set != null)
            {
                property.IsRequired = true;
            }
        }
    }

    /// Builds the readers of the content files' types ahead of their first use (thread-safe; reads nothing).
    public static void Prepare()
    {
        foreach (Type type in (Type[])[typeof(GameConfig), typeof(CatalogueFile), typeof(LevelData), typeof(TaskPool)])
        {
            // The metadata stays cached in `options`, so a later Parse of these types reuses it.
            options.GetTypeInfo(type);
        }
    }

    /// Reads a whole content file into T, or throws ContentException naming the file and the field.
    public static T Read<T>(string folder, string fileName)
    {
        string file = Path.Combine(folder, fileName);
        string shown = "content/" + fileName;
        string text;
        try
        {
            // A missing file or folder also ends in the catch below, since both of their
            // exceptions derive from IOException.
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(shown, "(file)", $"cannot be read from {file}: {e.Message}", e);
        }
        return Parse<T>(text, shown);
    }

    /// Parses a content file's text into T, or throws ContentException naming the file and the field.
    public static T Parse<T>(string text, string shown)
    {
        try
        {
            // The JSON text `null` deserializes without an exception, so it is turned into an
            // error at the root path here.
            return JsonSerializer.Deserialize<T>(text, options)
                ?? throw new ContentException(shown, "$", "holds null instead of an object");
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is long line ? $" (line {line + 1})" : "";
            throw new ContentException(shown, e.Path ?? "$", StripLocation(e.Message) + where, e);
        }
    }

    /// The serializer appends its own "Path: … | LineNumber: …" tail; we report those separately.
    private static string StripLocation(string message)
    {
        int at = message.IndexOf(" Path:", StringComparison.Ordinal);
        // "Bad value. Path: $.game" becomes "Bad value."; a message without that tail gives -1 and
        // is returned whole.
        return at > 0 ? message[..at] : message;
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Span<float> v = stackalloc float[2];
            ReadNumbers(ref reader, v);
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            // Same layout as ReadNumbers expects, so a written vector can be read back.
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Span<float> v = stackalloc float[3];
            ReadNumbers(ref reader, v);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    /// <summary>
    /// Fills `values` exactly. The reader must stand on the opening bracket and is left on the
    /// closing one, as the serializer demands of a converter. For two values, [1, 2] passes; [1]
    /// fails in the loop on the early bracket, and [1, 2, 3] fails after it on the extra number.
    /// `scoped` promises that the span is not kept, which lets callers pass stack memory.
    /// </summary>
    private static void ReadNumbers(ref Utf8JsonReader reader, scoped Span<float> values)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected an array of {values.Length} numbers");
        }
        for (int i = 0; i < values.Length; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException($"expected an array of {values.Length} numbers");
            }
            values[i] = reader.GetSingle();
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException($"expected an array of {values.Length} numbers");
        }
    }
}
