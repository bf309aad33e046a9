using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Navigation;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

/// <summary>
/// A worker of one factory. It walks from the factory's door (layer 11) to the ammo crate (layer 14) and back:
/// at the door it takes at most its capacity from the stock, at the crate it credits what it carries to the
/// bullet currency with source "factory". Contacts that do not match where it is going are ignored, and only its
/// own factory's door and its own crate count. Its walking speed is set so that one walk takes the factory's
/// "carry_speed" seconds.
/// </summary>
public sealed partial class CarrierScript : Component
{
    /// <summary>Layer of a factory's pick-up point.</summary>
    public const int FactoryLayer = 11;

    /// <summary>Layer of the ammo crate.</summary>
    public const int CrateLayer = 14;

    /// <summary>Sideways distance between neighbouring carriers' lanes, so several carriers never walk as one.</summary>
    public const float LaneWidth = 0.55f;

    /// <summary>Carriers of one factory set off this many seconds apart (by their index), so they walk in a file.</summary>
    public const float StaggerSeconds = 0.8f;

    public FactoryManager? factoryManager;
    public string bullet = string.Empty;
    public int CarryingAmount;

    /// <summary>How many bullets one load may hold; the factory keeps it up to date.</summary>
    public double MaximumCapacity = 5;

    public Entity? Package;
    public Label? CarryingText;
    public MeshRenderer? skinnedMeshRenderer;
    public Animator? animator;
    public CurrencyManager? currencies;
    public Entity? factoryTarget;
    public Entity? ammoTarget;
    public NavMeshAgent? agent;
    public Entity? target;
    public Camera? cam;

    /// <summary>The carrier's index among its factory's carriers.</summary>
    public int soldierNumber;

    /// <summary>Sends the agent to <paramref name="next"/> (in this carrier's lane).</summary>
    public void SetTarget(Entity? next)
    {
        target = next;
        if (next != null && agent != null)
        {
            agent.SetDestination(next.Transform.Position + LaneOffset());
        }
    }

    public void DisableCarryText() => CarryingText?.Entity.SetActive(false);

    private void SetOff() => SetTarget(factoryTarget);

    protected override void Awake()
    {
        if (animator == null && Entity.Children.Count > 0)
        {
            animator = Entity.Children[0].GetComponent<Animator>();
        }
    }

    protected override void Start()
    {
        cam = Camera.Main(World);
        animator?.SetFloat("movingSpeed", 1);
        Package?.SetActive(false);
        animator?.SetBool("isCarry", false);
        Entity.Name = "Carrier" + Host.Services.GetOrAdd(() => new CarrierNames()).Next();
        DisableCarryText();
        MatchWalkToCarrySpeed();
        if (soldierNumber > 0)
        {
            Invoke(SetOff, soldierNumber * StaggerSeconds, nameof(SetOff));
        }
        else
        {
            SetOff();
        }
    }

    /// <summary>Keeps the label over the carrier turned the way the camera looks.</summary>
    [VisualOnly]
    protected override void Update()
    {
        if (cam == null || Entity.Children.Count < 2)
        {
            return;
        }

        var billboard = Entity.Children[1].Transform;
        var view = cam.Transform.Rotation;
        billboard.LookAt(billboard.Position + Vector3.Transform(Vector3.UnitZ, view), Vector3.Transform(Vector3.UnitY, view));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (target == null)
        {
            return;
        }

        if (other.Layer == FactoryLayer && target == factoryTarget && IsPartOf(other.Entity, factoryTarget))
        {
            PickUp();
        }
        else if (other.Layer == CrateLayer && target == ammoTarget && IsPartOf(other.Entity, ammoTarget))
        {
            Deliver();
        }
    }

    private static bool IsPartOf(Entity entity, Entity? root)
    {
        for (var e = entity; e != null; e = e.Parent)
        {
            if (e == root)
            {
                return true;
            }
        }

        return false;
    }

    // Lanes alternate either side of the middle: 0, −w, +w, −2w, +2w …
    private Vector3 LaneOffset()
    {
        var step = (soldierNumber + 1) / 2;
        var side = soldierNumber % 2 == 1 ? -1 : 1;
        return new Vector3(0, 0, side * step * LaneWidth);
    }
}
