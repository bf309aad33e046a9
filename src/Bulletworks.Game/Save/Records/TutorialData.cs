namespace Bulletworks.Game.Save.Records;

/// <summary>The tutorial step to resume at; <see cref="FinishedStep"/> once the tutorial is done.</summary>
public sealed class TutorialData() : SaveData(Storable.StorableType.TUTORIAL)
{
    public const int FinishedStep = int.MaxValue;

    public int step;
}
