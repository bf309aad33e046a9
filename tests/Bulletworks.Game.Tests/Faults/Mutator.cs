namespace Bulletworks.Game.Tests.Faults;

/// <summary>
/// A seeded mutator of file contents: each call applies one to four damages of the kinds a disk, a copy or a
/// hand edit makes (flipped bits, overwritten or random bytes, boundary values, cut, dropped, repeated or
/// inserted spans, garbage appended). The same seed always gives the same mutants.
/// </summary>
internal sealed class Mutator(int seed)
{
    private static readonly byte[] Boundaries = [0x00, 0x01, 0x7F, 0x80, 0xFF, 0xFE, (byte)'"', (byte)'{', (byte)'}', (byte)'\\'];

    private readonly Random random = new(seed);

    public Random Random => random;

    public byte[] Mutate(byte[] original)
    {
        var bytes = new List<byte>(original);
        for (var n = random.Next(1, 5); n > 0; n--)
        {
            MutateOnce(bytes);
        }

        return [.. bytes];
    }

    private void MutateOnce(List<byte> bytes)
    {
        var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
        var span = Math.Min(random.Next(1, 17), bytes.Count - at);
        switch (random.Next(bytes.Count == 0 ? 7 : 0, 8))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[at] = Boundaries[random.Next(Boundaries.Length)];
                break;
            case 2:
                for (var i = 0; i < span; i++)
                {
                    bytes[at + i] = (byte)random.Next(256);
                }

                break;
            case 3:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 4:
                bytes.RemoveRange(at, span);
                break;
            case 5:
                bytes.InsertRange(at, bytes.GetRange(at, span));
                break;
            case 6:
                bytes.InsertRange(at, Enumerable.Range(0, span).Select(_ => (byte)random.Next(256)));
                break;
            default:
                bytes.AddRange(Enumerable.Range(0, random.Next(1, 64)).Select(_ => (byte)random.Next(256)));
                break;
        }
    }
}
