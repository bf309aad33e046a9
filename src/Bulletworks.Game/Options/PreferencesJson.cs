/*
 * Converts a Preferences to indented UTF-8 JSON and back, working on bytes alone and leaving the
 * file itself to the caller. Write and Read are mirror images: they must agree on the entry names,
 * spelled out in both, and they share the three name tables for the enum settings. Read parses the
 * bytes, then hands the root object to an Entries, which looks up one entry at a time and adds a
 * message to the caller's list when it has to fall back. The setters of Preferences have the last
 * word on the values.
 */
using System.Text.Json;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Options;

/// <summary>
/// "prefs.json": one JSON object, an entry per setting. Reading takes each entry on its own: a missing entry
/// has its default; an entry of the wrong kind, out of its range or with an unknown name of a choice is
/// damaged, has its default and is named in the problems; unknown entries are ignored.
/// </summary>
public static class PreferencesJson
{
    /// <summary>
    /// The names are the stored form, so renaming one makes files that hold the old name fall back
    /// to the default. The first pair also serves as the fallback of NameOf.
    /// </summary>
    private static readonly (string Name, NumberNotation Value)[] Notations =
        [("letters", NumberNotation.Letters), ("scientific", NumberNotation.Scientific), ("engineering", NumberNotation.Engineering)];

    private static readonly (string Name, ColourPalette Value)[] Palettes =
        [("standard", ColourPalette.Standard), ("colourBlind", ColourPalette.ColourBlind)];

    private static readonly (string Name, FrameCap Value)[] FrameCaps =
        [("30", FrameCap.Fps30), ("60", FrameCap.Fps60), ("uncapped", FrameCap.Uncapped), ("vsync", FrameCap.VSync)];

    public static byte[] Write(Preferences p)
    {
        using var buffer = new MemoryStream();
        // The inner using has to end before the buffer is copied: disposing the writer flushes
        // what it still holds into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            // Widening a float to double exposes its binary error: 0.8f becomes 0.800000011920929.
            // Rounding to three places writes 0.8.
            json.WriteNumber("masterVolume", Math.Round(p.MasterVolume, 3));
            json.WriteNumber("musicVolume", Math.Round(p.MusicVolume, 3));
            json.WriteNumber("effectsVolume", Math.Round(p.EffectsVolume, 3));
            json.WriteBoolean("masterMuted", p.MasterMuted);
            json.WriteBoolean("musicMuted", p.MusicMuted);
            json.WriteBoolean("effectsMuted", p.EffectsMuted);
            json.WriteString("notation", NameOf(Notations, p.Notation));
            json.WriteNumber("interfaceScale", p.InterfaceScale);
            json.WriteBoolean("reducedMotion", p.ReducedMotion);
            json.WriteString("palette", NameOf(Palettes, p.Palette));
            json.WriteBoolean("fullScreen", p.FullScreen);
            json.WriteString("frameCap", NameOf(FrameCaps, p.FrameCap));
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The settings in <paramref name="bytes"/>; what could not be used is listed in <paramref name="problems"/>.</summary>
    public static Preferences Read(ReadOnlySpan<byte> bytes, List<string> problems)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            problems.Add($"the file is not JSON ({ex.Message})");
            return Preferences.Defaults;
        }

        using (document)
        {
            // Property lookups on a JsonElement throw unless it is an object, so an array or a
            // bare number has to be turned away here.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add("the file does not hold one JSON object");
                return Preferences.Defaults;
            }

            var reader = new Entries(document.RootElement, problems);
            var d = Preferences.Defaults;
            // The elements read from the document's memory, so all lookups happen before it is
            // disposed; the result holds only plain values. The interface scale loses its fraction
            // in the cast, then its setter rounds to a step: 95.9 becomes 95, then 100.
            return new Preferences
            {
                MasterVolume = reader.Number("masterVolume", d.MasterVolume, 0, 1),
                MusicVolume = reader.Number("musicVolume", d.MusicVolume, 0, 1),
                EffectsVolume = reader.Number("effectsVolume", d.EffectsVolume, 0, 1),
                MasterMuted = reader.Flag("masterMuted", d.MasterMuted),
                MusicMuted = reader.Flag("musicMuted", d.MusicMuted),
                EffectsMuted = reader.Flag("effectsMuted", d.EffectsMuted),
                Notation = reader.Choice("notation", Notations, d.Notation),
                InterfaceScale = (int)reader.Number("interfaceScale", d.InterfaceScale, Preferences.MinInterfaceScale, Preferences.MaxInterfaceScale),
                ReducedMotion = reader.Flag("reducedMotion", d.ReducedMotion),
                Palette = reader.Choice("palette", Palettes, d.Palette),
                FullScreen = reader.Flag("fullScreen", d.FullScreen),
                FrameCap = reader.Choice("frameCap", FrameCaps, d.FrameCap),
            };
        }
    }

    /// <summary>
    /// When no pair matches, Array.Find returns a default tuple whose Name is null, and the first
    /// name of the table is used.
    /// </summary>
    private static string NameOf<T>((string Name, T Value)[] names, T value)
        where T : struct, Enum => Array.Find(names, n => n.Value.Equals(value)).Name ?? names[0].Name;

    private readonly struct Entries(JsonElement root, List<string> problems)
    {
        public float Number(string name, float fallback, float min, float max)
        {
            // Entry names match case-sensitively, and of duplicates the last one counts. An
            // explicit null is present, so it is reported rather than treated as missing.
            if (!root.TryGetProperty(name, out var e))
            {
                return fallback;
            }

            // The kind is tested first because TryGetDouble throws on a non-number. Both bounds
            // are inclusive and are checked before narrowing to float.
            if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var v) && double.IsFinite(v) && v >= min && v <= max)
            {
                return (float)v;
            }

            problems.Add($"\"{name}\" is {e.GetRawText()}, not a number from {min} to {max}");
            return fallback;
        }

        public bool Flag(string name, bool fallback)
        {
            if (!root.TryGetProperty(name, out var e))
            {
                return fallback;
            }

            // Only the JSON literals count: 1 or "true" in quotes is reported.
            if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return e.GetBoolean();
            }

            problems.Add($"\"{name}\" is {e.GetRawText()}, not true or false");
            return fallback;
        }

        public T Choice<T>(string name, (string Name, T Value)[] names, T fallback)
            where T : struct, Enum
        {
            if (!root.TryGetProperty(name, out var e))
            {
                return fallback;
            }

            if (e.ValueKind == JsonValueKind.String)
            {
                var text = e.GetString();
                foreach (var (n, value) in names)
                {
                    if (string.Equals(n, text, StringComparison.OrdinalIgnoreCase))
                    {
                        return value;
                    }
                }
            }

            // Reached by an unknown name and by a value that is not a string, so a frameCap of 60
            // without quotes ends here although "60" is a valid name.
            problems.Add($"\"{name}\" is {e.GetRawText()}, not one of {string.Join(", ", names.Select(n => "\"" + n.Name + "\""))}");
            return fallback;
        }
    }
}
