namespace Bulletworks.Game.Content;

/// <summary>How amounts from 1000 on are written. Below 1000 every notation shows the plain number.</summary>
public enum NumberNotation
{
    /// <summary>The game's letters: 1.5k, 2M, 3B, 4T, then aa, ab … (1.2aa is 1.2 × 10^15).</summary>
    Letters = 0,

    /// <summary>Three significant digits and a power of ten: 1.23e15.</summary>
    Scientific = 1,

    /// <summary>Three significant digits and a power of ten that is a multiple of three: 1.23e15, 12.3e15, 123e15.</summary>
    Engineering = 2,
}
