using System.Collections;

namespace Emporo.Businesses;

/// <summary>The live currencies of one name, in their order; walked with <c>foreach</c> without making a list.</summary>
public readonly struct NamedCurrencies(GameCurrency[] currencies, string? name) : IEnumerable<GameCurrency>
{
    public Enumerator GetEnumerator() => new(currencies, name);

    IEnumerator<GameCurrency> IEnumerable<GameCurrency>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Steps to each currency named so (none when the name is null).</summary>
    public struct Enumerator(GameCurrency[] currencies, string? name) : IEnumerator<GameCurrency>
    {
        private int index = -1;

        public readonly GameCurrency Current => currencies[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (name == null)
            {
                return false;
            }

            while (++index < currencies.Length)
            {
                if (currencies[index].Name == name)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
