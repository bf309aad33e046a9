using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

/// <summary>A damage-per-minute meter whose value a test sets.</summary>
internal sealed class TestDpm : Component, IDamagePerMinute
{
    public double value;

    public int prestiges;

    public double currentDPM => value;

    public void Prestige()
    {
        prestiges++;
        value = 0;
    }
}
