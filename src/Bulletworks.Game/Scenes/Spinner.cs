using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

/// <summary>Turns its entity steadily about an axis (degrees per second of scaled time).</summary>
[VisualOnly]
public sealed class Spinner : Component
{
    public Vector3 degreesPerSecond = new(0f, 90f, 0f);

    protected override void Update() => Transform.Rotate(degreesPerSecond * Time.DeltaTime);
}
