namespace Bulletworks.Game.Shell;

/// <summary>The physics and drawing layers of the main scene; every builder uses these numbers.</summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Things the cannon's aim ray passes through; shown with the enemies.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Enemy units; the camera hides them outside the battle views.</summary>
    public const int Enemy = 9;

    /// <summary>The ground and spawn area the cannon's aim ray hits ("Block").</summary>
    public const int Block = 10;

    /// <summary>A factory's pick-up point at its door.</summary>
    public const int FactoryDoor = 11;

    /// <summary>The carriers' trigger volumes.</summary>
    public const int Carrier = 13;

    /// <summary>The ammo crate a carrier delivers to.</summary>
    public const int Crate = 14;

    /// <summary>The main camera's own trigger volume.</summary>
    public const int CameraRig = 15;

    /// <summary>The factory zone: the camera inside it shows the factory panel.</summary>
    public const int FactoryZone = 18;
}
