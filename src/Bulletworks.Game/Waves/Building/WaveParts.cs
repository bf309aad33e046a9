using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Pooling;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Waves.Building;

/// <summary>Where the enemies come from and which way they walk.</summary>
internal sealed record WaveLayout(Vector2 SpawnArea, Vector2 Scatter, Vector3 WalkDirection, bool SpawnFollowsCamera);

/// <summary>What the waves need from the rest of the scene; the parts left out are built by the waves themselves.</summary>
internal sealed record WaveSceneInputs(
    Entity GameManager,
    Entity ScreenCanvas,
    ContentLibrary Library,
    ObjectPooler Pooler,
    WaveLayout Layout,
    Entity? WindowsLayer = null,
    TopPanelWindow? TopPanel = null,
    Entity? RewardsButton = null,
    Entity? FloatingTexts = null,
    Entity? MoneyDestination = null,
    SceneLoader? Loader = null);

/// <summary>The waves' part of the main scene, for the rest of the scene (and tests) to reach.</summary>
internal sealed record WaveParts(
    Enemies Enemies,
    Rewards.Rewards Rewards,
    PrestigeWindow PrestigeWindow,
    RewardWindow RewardWindow,
    GetRewardsWindow GetRewardsWindow,
    TopPanelWindow TopPanel,
    StateComponent RewardsButton);
