/*
 * Lets a test compare the game's save records with the reference classes, although the two share
 * no types. ToReference rebuilds a graph in reference classes by reflection, and Describe turns a
 * graph of either kind into text, so that equal content gives equal strings. Both go through
 * Fields to reach private and inherited fields, and through StoredName to give matching classes
 * one name.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>
/// Copies a graph of the game's records into the reference classes by class and field name (keeping which
/// objects and strings are shared), and describes either kind of graph as one canonical text, so graphs of
/// the two kinds can be compared.
/// </summary>
internal static class ReferenceMirror
{
    /// <summary>
    /// DeclaredOnly is needed because reflection does not return a base class's private fields from
    /// a subclass. Fields walks up the base types instead and so meets each field once.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compares keys by identity, so two separate objects with equal content stay separate in the
    /// copy.
    /// </summary>
    public static object? ToReference(object? value) => Copy(value, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    /// <summary>Class names, field names and values, fields in name order, numbers exact.</summary>
    public static string Describe(object? value)
    {
        var text = new StringBuilder();
        Describe(value, text);
        return text.ToString();
    }

    private static object? Copy(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            // Strings are passed on as the same instance, which keeps shared strings shared.
            case null or string or int or long or double or bool:
                return value;
            case Save.Storable.StorableType type:
                return (Reference.Storable.StorableType)(int)type;
        }

        if (copies.TryGetValue(value, out var done))
        {
            return done;
        }

        if (value is Array array)
        {
            var elementType = MirrorType(array.GetType().GetElementType()!);
            var result = Array.CreateInstance(elementType, array.Length);
            // Registered before the elements are copied, so a reference back to this array finds
            // the copy instead of recursing. Objects below are handled the same way.
            copies.Add(value, result);
            for (var i = 0; i < array.Length; i++)
            {
                result.SetValue(Copy(array.GetValue(i), copies), i);
            }

            return result;
        }

        var copy = Activator.CreateInstance(MirrorType(value.GetType()), nonPublic: true)!;
        copies.Add(value, copy);
        var targets = Fields(copy.GetType()).ToDictionary(f => f.Name);
        foreach (var field in Fields(value.GetType()))
        {
            // A field that the reference class lacks throws here, so one added to the game's
            // records cannot be dropped silently.
            targets[field.Name].SetValue(copy, Copy(field.GetValue(value), copies));
        }

        return copy;
    }

    /// <summary>
    /// Arrays are mapped through their element type, so SaveData[] becomes the reference
    /// SaveData[]. Types outside the records' namespace, such as int or string, stay as they are.
    /// </summary>
    private static Type MirrorType(Type type) => type.IsArray
        ? MirrorType(type.GetElementType()!).MakeArrayType()
        : type.Namespace == typeof(SavedGame).Namespace ? typeof(Reference.Save).Assembly.GetType($"{typeof(Reference.Save).Namespace}.{StoredName(type)}")! : type;

    /// <summary>The class name a type is stored under: our root record is stored as "Save", like the reference class.</summary>
    private static string StoredName(Type type) => SaveLayout.For(type)?.Name ?? type.Name;

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                yield return field;
            }
        }
    }

    /// <summary>
    /// Shared objects are written out in full at each place they occur, so the text does not show
    /// sharing, and the graph must contain no cycles.
    /// </summary>
    private static void Describe(object? value, StringBuilder text)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case string s:
                text.Append('"').Append(s).Append('"');
                return;
            case double d:
                // The raw bits make the comparison exact: 1.0 becomes 3FF0000000000000, and 0.0
                // differs from -0.0.
                text.Append(BitConverter.DoubleToInt64Bits(d).ToString("X16", CultureInfo.InvariantCulture));
                return;
            case Enum e:
                // Written as a number, so the game's enum and the reference enum give the same
                // text.
                text.Append(Convert.ToInt32(e, CultureInfo.InvariantCulture));
                return;
            case int or long or bool:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
            case Array array:
                text.Append('[');
                foreach (var item in array)
                {
                    Describe(item, text);
                    // A comma follows every item, so two ints read "[1,2,]" and an empty array
                    // reads "[]".
                    text.Append(',');
                }

                text.Append(']');
                return;
        }

        text.Append(StoredName(value.GetType())).Append('{');
        // Sorted by ordinal name, because the two kinds of class may declare their fields in
        // different orders.
        foreach (var field in Fields(value.GetType()).OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            text.Append(field.Name).Append('=');
            Describe(field.GetValue(value), text);
            text.Append(';');
        }

        text.Append('}');
    }
}
