/*
 * Handles a carrier's two stops and the speed it walks between them. OnTriggerEnter calls PickUp
 * at the door and Deliver at the crate, and each sets the other end as the target, so further
 * contacts with the same volume are ignored. Start calls MatchWalkToCarrySpeed once, before the
 * carrier sets off, which measures the volumes through Reach.
 */
using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Production;

public sealed partial class CarrierScript
{
    private readonly ShownAmount shownLoad = new();
    private TimedCall? hideLoad;
    private Action? hideLoadAction;

    private void PickUp()
    {
        var factory = factoryTarget?.GetComponentInParent<FactoryManager>() ?? factoryManager;
        var loaded = false;
        if (factory != null)
        {
            MaximumCapacity = factory.GetCarryProductivity(0);
            if (factory.HasBullets())
            {
                // Whole bullets only: a capacity of 5.8 with 2 already carried leaves room for 3.
                var room = (int)MaximumCapacity - CarryingAmount;
                if (factory.producedAmount >= room)
                {
                    factory.producedAmount -= room;
                    CarryingAmount += room;
                }
                else
                {
                    CarryingAmount += (int)factory.producedAmount;
                    factory.producedAmount = 0;
                }

                factory.UpdateFactoryAmount();
                loaded = true;
            }
        }

        if (agent != null)
        {
            agent.Enabled = true;
        }

        Package?.SetActive(loaded);
        animator?.SetBool("isCarry", loaded);
        // The carrier leaves for the crate even when the stock gave nothing, so an empty door
        // never holds it up.
        SetTarget(ammoTarget);
        if (CarryingText != null)
        {
            // A hide still pending from the last delivery would otherwise blank the label during
            // this walk.
            CancelInvoke(nameof(DisableCarryText));
            shownLoad.Show(CarryingText, CarryingAmount);
            CarryingText.Entity.SetActive(true);
        }
    }

    private void Deliver()
    {
        SetTarget(factoryTarget);
        currencies?.Add(bullet, CarryingAmount, "factory");
        CarryingAmount = 0;
        Package?.SetActive(false);
        animator?.SetBool("isCarry", false);
        if (CarryingText != null)
        {
            shownLoad.Show(CarryingText, 0);
        }

        // The same call each time: a carrier delivers every few seconds for as long as the game runs.
        hideLoad = InvokeAgain(hideLoad, hideLoadAction ??= DisableCarryText, 1f, nameof(DisableCarryText));
        factoryManager?.mainMenu?.MarkButtonTextsStale();
    }

    /// <summary>
    /// Sets the agent's speed so that the walk from touching the door to touching the crate takes "carry_speed"
    /// seconds: the stretch inside either volume is not walked, since the carrier turns as soon as it touches.
    /// </summary>
    private void MatchWalkToCarrySpeed()
    {
        if (agent == null || factoryTarget == null || ammoTarget == null || factoryManager == null)
        {
            return;
        }

        var seconds = factoryManager.CarrySeconds();
        var from = factoryTarget.Transform.Position;
        var to = ammoTarget.Transform.Position;
        var along = (to - from) with { Y = 0 };
        var distance = along.Length();
        // The negated test also catches NaN, and the distance test keeps the division below from
        // blowing up.
        if (!(seconds > 0) || distance < 1e-3f)
        {
            Log.Warning($"{factoryManager.FactoryId}: carriers cannot match a walk of {distance} units to {seconds} seconds; they keep their own speed.");
            return;
        }

        var direction = along / distance;
        var own = Reach(Entity, direction);
        // The carrier's own reach counts once at each end. With 10 between centres, reaches of 1
        // and 1 and an own reach of 0.5, 7 is walked; over 3.5 seconds that gives speed 2.
        var walk = distance - Reach(factoryTarget, direction) - Reach(ammoTarget, direction) - (2 * own);
        // A quarter of the distance is the least walk assumed, so volumes that nearly meet or
        // overlap still give a positive speed.
        agent.speed = (float)(Math.Max(walk, distance * 0.25f) / seconds);
    }

    private static float Reach(Entity entity, Vector3 direction)
    {
        var collider = entity.GetComponentInChildren<Collider>(includeInactive: true);
        if (collider == null)
        {
            return 0;
        }

        var extents = collider.Bounds.Extents;
        // A sphere reaches equally far every way; a box's extents are weighted by the flat
        // direction, so 2 by 1 along (0.6, 0.8) gives 2.
        return collider is SphereCollider ? extents.X : (Math.Abs(direction.X) * extents.X) + (Math.Abs(direction.Z) * extents.Z);
    }
}
