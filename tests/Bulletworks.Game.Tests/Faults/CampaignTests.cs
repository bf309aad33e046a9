namespace Bulletworks.Game.Tests.Faults;

/// <summary>
/// A fixed-seed sample of each fault campaign on every run: crash points over the save sequence, damaged
/// saves, settings and content files, two runs on one folder, damaged Emporo stores, links and non-files. Goal for each: nothing wrong, no crash, no hang.
/// </summary>
public sealed class CampaignTests
{
    [Fact]
    public void EveryCrashPointOfTheSaveSequenceLeavesTheNewestCompleteCopyToLoad() => Clean(Campaigns.CrashPoints(rounds: 1, seed: 15_001), atLeast: 200);

    [Fact]
    public void DamagedSavesAreKeptAsideAndTheBackupLoadsExactly() => Clean(Campaigns.SaveMutants(400, seed: 15_002), atLeast: 400);

    [Fact]
    public void DamagedSettingsNeverStopTheStoreAndAreNeverLost() => Clean(Campaigns.PrefsMutants(300, seed: 15_003), atLeast: 300);

    [Fact]
    public void DamagedContentFilesLoadOrAreRefusedByName() => Clean(Campaigns.ContentMutants(300, seed: 15_004), atLeast: 300);

    [Fact]
    public void ASecondRunOnAFolderInUseIsRefusedAndNothingIsLost() => Clean(Campaigns.TwoInstances(30, seed: 15_005), atLeast: 30);

    [Fact]
    public void DamagedEmporoStoresLoadTheirBackupAndAreKeptAside() => Clean(Campaigns.StoreMutants(300, seed: 15_006), atLeast: 300);

    [Fact]
    public void LinksAndNonFilesWhereTheGameWritesNeverStopASaveNorLeadOutside() => Clean(Campaigns.Intrusions(1, seed: 15_007), atLeast: 84);

    [Fact]
    public void ContentThatParsesEitherBreaksANamedRuleOrPlaysCleanly() => Clean(Campaigns.ContentRuleMutants(40, seed: 15_008, playSeconds: 5), atLeast: 40);

    [Fact]
    public void ImpossibleFiguresUnderAValidSealAreClampedAndPlayGoesOn() => Clean(Campaigns.HostileValues(40, seed: 15_009, playSeconds: 3), atLeast: 40);

    private static void Clean(CampaignFigures figures, int atLeast)
    {
        Assert.True(figures.Cases >= atLeast, $"only {figures.Cases} cases ran");
        Assert.True(figures.Clean, figures.ToString());
    }
}
