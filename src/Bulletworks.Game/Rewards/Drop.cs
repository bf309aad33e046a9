using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// A reward lying on the battlefield: a container (one model per rarity) with the reward's model inside. When it
/// first shows it hops out of where it was dropped, lands near <see cref="worldPosition"/> (spread up to five
/// units either way along z) and its model spins there until the player taps it. The tap (<see cref="PickUp"/>)
/// shows the reward's floating text, runs <see cref="pickedUp"/> (the reward drawer pays it there) and removes
/// the drop. A drop that is never tapped pays nothing.
/// </summary>
public sealed class Drop : Component, IPointerClickHandler
{
    /// <summary>Seconds of the hop and of the flight to the collection point.</summary>
    public const float HopSeconds = 0.2f;

    /// <summary>How far along z around the collection point drops come to rest.</summary>
    public const float SpreadZ = 5f;

    /// <summary>Path prefix of the drop models: containers by rarity, reward models by currency id, and "boost".</summary>
    public const string ResourcePrefix = "Prefabs/Drops/";

    /// <summary>The collection point, set by the reward drawer.</summary>
    public Vector3 worldPosition;

    public DropReward? reward;

    /// <summary>The reward row's "reward_type" and "reward_target", and the drawn amount.</summary>
    public string rewardType = string.Empty;

    public string rewardTarget = string.Empty;

    public double value;

    public MainMenuManager? mainMenu;

    /// <summary>The boost rows, for the text of a boost drop.</summary>
    public ContentDataTable? boostsTable;

    public Ease dropEase = Ease.OutQuad;

    /// <summary>Part of the template; the drop itself does not use it.</summary>
    public Ease flyEase = Ease.InCubic;

    /// <summary>Run once, on pick-up.</summary>
    public readonly SafeEvent pickedUp = new();

    public Camera? cam;

    /// <summary>The random z offset of the landing place, drawn when the drop first shows.</summary>
    public float worldRandZ;

    /// <summary>Draws the hop and the landing place; the drawer hands over its own seeded source.</summary>
    public Random random = new();

    private Sequence? dropping;
    private Sequence? spinning;
    private bool taken;

    /// <summary>Whether the drop has already been picked up (a later tap or call does nothing).</summary>
    public bool IsPickedUp => taken;

    /// <summary>
    /// Places a drop: a copy of the container of <paramref name="rewardRarity"/> at the world root at
    /// <paramref name="target"/>, with a copy of <paramref name="rewardTemplate"/> inside it, both linked. A
    /// rarity without a container model gets the plain container (logged), never a missing drop.
    /// </summary>
    public static Drop ShowDrop(Scene scene, EntityTemplate rewardTemplate, Vector3 target, string rewardType, string rewardTarget, string rewardRarity, double value)
    {
        var host = scene.World.Host;
        var container = host.Resources.Load<EntityTemplate>(ResourcePrefix + rewardRarity) ?? DropTemplates.Container(rewardRarity);
        var copy = scene.Spawn(container, null);
        copy.Transform.Position = target;
        var drop = copy.GetComponent<Drop>() ?? copy.AddComponent<Drop>();
        var model = scene.Spawn(rewardTemplate, copy);
        var dropReward = model.GetComponent<DropReward>() ?? model.AddComponent<DropReward>();
        drop.reward = dropReward;
        dropReward.drop = drop;
        drop.rewardType = rewardType;
        drop.rewardTarget = rewardTarget;
        drop.value = value;
        return drop;
    }

    /// <summary>The tap: a left click or touch that meets the container first picks it up.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            PickUp();
        }
    }

    /// <summary>Shows the reward's floating text, runs <see cref="pickedUp"/> and removes the drop; once only.</summary>
    public void PickUp()
    {
        if (taken || IsDestroyed)
        {
            return;
        }

        taken = true;
        reward?.PickUp();
        pickedUp.Invoke(Log);
        dropping?.Kill();
        spinning?.Kill();
        Destroy(Entity);
    }

    protected override void Start()
    {
        cam ??= mainMenu?.WorldCamera;
        var rx = (random.NextSingle() * 3f) - 1.5f;
        var rz = (random.NextSingle() * 3f) - 1.5f;
        worldRandZ = (random.NextSingle() * SpreadZ * 2f) - SpreadZ;
        var s = Host.Tweens.Sequence();
        s.SetTarget(this);
        s.Append(Transform.DOMove(new Vector3(rx * 0.5f, 1f, rz * 0.5f), HopSeconds).SetRelative().SetEase(dropEase));
        s.Append(Transform.DOMove(worldPosition + new Vector3(0f, 0f, worldRandZ), HopSeconds).SetEase(dropEase));
        s.AppendCallback(Spin);
        dropping = s;
    }

    protected override void OnDestroy()
    {
        dropping?.Kill();
        spinning?.Kill();
    }

    // Half a turn a second, forever.
    private void Spin()
    {
        if (reward == null || reward.IsDestroyed)
        {
            return;
        }

        var model = reward.Transform;
        var s = Host.Tweens.Sequence();
        s.SetTarget(this);
        s.Append(model.DOLocalRotate(new Vector3(0f, 180f, 0f), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear));
        s.Append(model.DOLocalRotate(new Vector3(0f, 180f, 0f), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear));
        s.SetLoops(-1);
        spinning = s;
    }
}
