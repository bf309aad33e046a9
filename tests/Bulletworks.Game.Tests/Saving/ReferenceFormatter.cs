using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text;

namespace Bulletworks.Game.Tests.Saving;

#pragma warning disable SYSLIB0011, SYSLIB0050, SYSLIB0051 // the formatter is used here only as a reference to compare with

/// <summary>
/// The runtime's binary formatter over the reference classes, with their class names mapped to the names of
/// the save file. The formatter names array types by their full type name, namespace included, where the
/// file names them without one; <see cref="Serialize"/> removes that namespace from the stream.
/// </summary>
internal static class ReferenceFormatter
{
    private static readonly string Namespace = typeof(Reference.Save).Namespace + ".";

    /// <summary>Writes the graph; <paramref name="names"/> gives other classes the class name they are written under.</summary>
    public static byte[] Serialize(object graph, IReadOnlyDictionary<Type, string>? names = null)
    {
        var formatter = new BinaryFormatter { Binder = new NameBinder(names) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, graph);
        return StripNamespace(stream.ToArray());
    }

    public static object Deserialize(byte[] bytes)
    {
        var formatter = new BinaryFormatter { Binder = new NameBinder(null) };
        using var stream = new MemoryStream(bytes);
        return formatter.Deserialize(stream);
    }

    // Each occurrence of the namespace starts a length-prefixed name ("Ns.SaveData[]"); the name is short,
    // so its length is the single byte before it.
    private static byte[] StripNamespace(byte[] bytes)
    {
        var prefix = Encoding.UTF8.GetBytes(Namespace);
        var output = new List<byte>(bytes.Length);
        var span = bytes.AsSpan();
        var i = 0;
        while (i < bytes.Length)
        {
            var at = span[i..].IndexOf(prefix);
            if (at < 0)
            {
                output.AddRange(bytes[i..]);
                break;
            }

            var start = i + at;
            output.AddRange(bytes[i..(start - 1)]);
            var length = bytes[start - 1];
            output.Add((byte)(length - prefix.Length));
            i = start + prefix.Length;
        }

        return [.. output];
    }

    private sealed class NameBinder(IReadOnlyDictionary<Type, string>? names) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = null;
            if (names != null && names.TryGetValue(serializedType, out var name))
            {
                assemblyName = Reference.ReferenceLibrary.Name;
                typeName = name;
            }
            else if (serializedType.Assembly == typeof(Reference.Save).Assembly && serializedType.FullName!.StartsWith(Namespace, StringComparison.Ordinal))
            {
                assemblyName = Reference.ReferenceLibrary.Name;
                typeName = serializedType.FullName[Namespace.Length..];
            }
        }

        public override Type? BindToType(string assemblyName, string typeName)
        {
            if (assemblyName != Reference.ReferenceLibrary.Name)
            {
                return null;
            }

            if (typeName.EndsWith("[]", StringComparison.Ordinal))
            {
                return BindToType(assemblyName, typeName[..^2])?.MakeArrayType();
            }

            return typeof(Reference.Save).Assembly.GetType(Namespace + typeName)
                ?? throw new SerializationException($"No reference class for '{typeName}'.");
        }
    }
}
