using System.Security.Cryptography;
using System.Text.Json;

namespace Bulletworks.Engine.Storage;

/// <summary>
/// The preferences file format:
/// <code>{ "version": 1, "generation": 4, "values": { "run_count": { "int": 2 }, "volume": { "float": 0.5 }, "name": { "text": "x" } }, "seal": "…" }</code>
/// Floats that JSON cannot hold as numbers (NaN, ±infinity) are written as the texts "NaN", "Infinity", "-Infinity".
/// "generation" counts the writes of the folder's file (the newest copy has the largest); "seal", the last member,
/// is the lower-case hexadecimal SHA-256 of every byte of the file before the seal's name, so any damage to
/// them is detected. Files written before the seal existed have neither member and still read (generation 0).
/// A UTF-8 byte-order mark in front of the document is skipped.
/// </summary>
internal static class PrefsJson
{
    public const int Version = 1;

    private const string SealMember = "seal";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Encode(IReadOnlyDictionary<string, StoredValue> values, long generation)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteNumber("generation", generation);
            writer.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                WriteEntry(writer, key, values[key]);
            }

            writer.WriteEndObject();
            writer.WriteString(SealMember, new string('0', 64));
            writer.WriteEndObject();
        }

        // The seal is written last, so its name is the last occurrence of "seal" in quotes.
        var bytes = buffer.ToArray();
        var at = bytes.AsSpan().LastIndexOf("\"seal\""u8);
        var digest = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, at)));
        System.Text.Encoding.ASCII.GetBytes(digest, bytes.AsSpan(bytes.AsSpan().LastIndexOf("\"0000"u8) + 1, 64));
        return bytes;
    }

    /// <summary>What <see cref="Open"/> found: the document without a byte-order mark, its generation, whether it is sealed.</summary>
    public readonly record struct Opened(ReadOnlyMemory<byte> Document, long Generation, bool Sealed);

    /// <summary>
    /// Checks the seal of a file; throws <see cref="JsonException"/> when it is not JSON, when its seal does not
    /// match, or when its generation is not a number. A file without a seal opens as an older one.
    /// </summary>
    public static Opened Open(byte[] bytes)
    {
        ReadOnlyMemory<byte> document = bytes;
        if (document.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            document = document[3..];
        }

        var reader = new Utf8JsonReader(document.Span);
        long sealAt = -1;
        string? seal = null;
        long generation = 0;
        var counted = false;
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1)
            {
                continue;
            }

            if (sealAt >= 0)
            {
                throw new JsonException("members follow its seal");
            }

            var name = reader.GetString();
            var start = reader.TokenStartIndex;
            reader.Read();
            if (name == SealMember)
            {
                sealAt = start;
                seal = reader.TokenType == JsonTokenType.String ? reader.GetString() : throw new JsonException("its seal is not a text");
            }
            else if (name == "generation")
            {
                counted = true;
                generation = reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var g) && g >= 0
                    ? g
                    : throw new JsonException("its generation is not a whole number of zero or more");
            }
            else if (name is not ("version" or "values"))
            {
                // No version of the file had other members: this one is damaged (a member's name, the seal's even).
                throw new JsonException($"it has the unknown member \"{name}\"");
            }
            else if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                reader.Skip();
            }
        }

        if (seal == null)
        {
            // Only files from before the seal have no generation either; one that counts its writes is sealed.
            return counted ? throw new JsonException("its seal is missing") : new Opened(document, 0, Sealed: false);
        }

        var digest = Convert.ToHexStringLower(SHA256.HashData(document.Span[..(int)sealAt]));
        if (!string.Equals(digest, seal, StringComparison.Ordinal))
        {
            throw new JsonException("its contents do not match its seal");
        }

        return new Opened(document, generation, Sealed: true);
    }

    /// <summary>
    /// Reads every well-formed entry into <paramref name="into"/> and returns a description of each skipped one.
    /// Throws when the file as a whole is not a preferences document (<see cref="JsonException"/> for its
    /// shape; invalid UTF-8 in a name or text can surface as other exceptions, which callers treat alike).
    /// </summary>
    public static List<string> Decode(ReadOnlyMemory<byte> bytes, Dictionary<string, StoredValue> into)
    {
        var problems = new List<string>();
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the document has no \"values\" object");
        }

        if (root.TryGetProperty("version", out var version) && version.ValueKind != JsonValueKind.Number)
        {
            throw new JsonException($"\"version\" is {version.ValueKind}, not a number");
        }

        if (root.TryGetProperty("version", out version) && (!version.TryGetInt32(out var v) || v != Version))
        {
            problems.Add($"format version {version.GetRawText()} is not {Version}; reading the entries it understands");
        }

        foreach (var entry in values.EnumerateObject())
        {
            if (TryReadEntry(entry.Value, out var value, out var why))
            {
                into[entry.Name] = value;
            }
            else
            {
                problems.Add($"skipped entry '{entry.Name}': {why}");
            }
        }

        return problems;
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, StoredValue value)
    {
        writer.WriteStartObject(key);
        switch (value.Kind)
        {
            case StoredKind.Int:
                writer.WriteNumber("int", value.Int);
                break;
            // WriteNumber throws for NaN and the infinities, so only finite floats may reach it;
            // the others fall to the next case.
            case StoredKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber("float", value.Float);
                break;
            case StoredKind.Float:
                writer.WriteString("float", float.IsNaN(value.Float) ? "NaN" : value.Float > 0 ? "Infinity" : "-Infinity");
                break;
            default:
                writer.WriteString("text", value.Text ?? string.Empty);
                break;
        }

        writer.WriteEndObject();
    }

    private static bool TryReadEntry(JsonElement element, out StoredValue value, out string why)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            why = $"expected an object like {{\"int\": 1}}, found {element.ValueKind}";
            return false;
        }

        var count = 0;
        JsonProperty only = default;
        // Members are counted, not looked up by name, so a repeated kind is refused too: {"int":
        // 1, "int": 2} counts as 2.
        foreach (var p in element.EnumerateObject())
        {
            only = p;
            count++;
        }

        if (count != 1)
        {
            why = $"expected exactly one of \"int\", \"float\", \"text\", found {count} members";
            return false;
        }

        why = string.Empty;
        var v = only.Value;
        switch (only.Name)
        {
            // A failed guard falls through to the shared case below: 3000000000 is a number but
            // does not fit an int, so it is reported as not a valid int.
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = new StoredValue(StoredKind.Int, i, 0, null);
                return true;
            case "float" when TryReadFloat(v, out var f):
                value = new StoredValue(StoredKind.Float, 0, f, null);
                return true;
            case "text" when v.ValueKind == JsonValueKind.String:
                value = new StoredValue(StoredKind.String, 0, 0, v.GetString() ?? string.Empty);
                return true;
            case "int" or "float" or "text":
                why = $"\"{only.Name}\" holds {v.GetRawText()}, which is not a valid {only.Name}";
                return false;
            default:
                why = $"unknown kind \"{only.Name}\"";
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement v, out float f)
    {
        f = 0;
        // The range is checked as a double before narrowing, because a value such as 1e39 would
        // become infinity in the cast. It is refused instead.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue)
        {
            f = (float)d;
            return true;
        }

        // Only the three exact spellings that WriteEntry produces are accepted; a quoted number
        // such as "0.5" is refused.
        if (v.ValueKind == JsonValueKind.String)
        {
            switch (v.GetString())
            {
                case "NaN":
                    f = float.NaN;
                    return true;
                case "Infinity":
                    f = float.PositiveInfinity;
                    return true;
                case "-Infinity":
                    f = float.NegativeInfinity;
                    return true;
            }
        }

        return false;
    }
}
