using System.Text.Json;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// Where the advertising application key comes from: the environment variable BULLETWORKS_AD_KEY when it is set,
/// otherwise the "appKey" text of "ads.json" in the data folder. A valid key is 8 lower-case hexadecimal
/// characters. A host may register its own instance (tests do) to choose the environment it reads.
/// </summary>
public sealed class AdKeySetting(Func<string, string?> environment)
{
    public const string EnvironmentVariable = "BULLETWORKS_AD_KEY";
    public const string FileName = "ads.json";
    private const long MaxFileLength = 64 * 1024;

    /// <summary>Reads the process environment.</summary>
    public static AdKeySetting System { get; } = new(Environment.GetEnvironmentVariable);

    public AdKey Read(DataFolder folder)
    {
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Check(fromEnvironment, EnvironmentVariable);
        }

        try
        {
            if (!folder.Exists(FileName))
            {
                return new AdKey(AdKeyStatus.Absent, $"{EnvironmentVariable} unset, no {FileName}");
            }

            if (folder.Length(FileName) > MaxFileLength)
            {
                return new AdKey(AdKeyStatus.Invalid, FileName, problem: "the file is too large");
            }

            // Bounded and refused unread when it is a pipe, a device or a loop of links: the start never waits on it.
            using var doc = JsonDocument.Parse(folder.ReadAllBytes(FileName, MaxFileLength));
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("appKey", out var key)
                || key.ValueKind != JsonValueKind.String)
            {
                return new AdKey(AdKeyStatus.Invalid, FileName, problem: "expected an object with the text \"appKey\"");
            }

            return Check(key.GetString()!, FileName);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            // Invalid UTF-8 in the key's text surfaces from reading it, not from parsing.
            return new AdKey(AdKeyStatus.Invalid, FileName, problem: "the file is not valid JSON");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new AdKey(AdKeyStatus.Invalid, FileName, problem: $"the file cannot be read ({ex.GetType().Name})");
        }
    }

    public static bool IsValid(string key) => key.Length == 8 && key.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    private static AdKey Check(string raw, string source)
    {
        var key = raw.Trim();
        return IsValid(key)
            ? new AdKey(AdKeyStatus.Present, source, key)
            : new AdKey(AdKeyStatus.Invalid, source, problem: "expected 8 lower-case hexadecimal characters");
    }
}
