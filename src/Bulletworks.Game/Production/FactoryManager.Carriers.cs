using System.Numerics;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

public sealed partial class FactoryManager
{
    /// <summary>More carriers than this are never spawned, whatever a progress table asks for.</summary>
    public const int MaxCarriers = 32;

    /// <summary>Texture offset of tier <paramref name="tier"/>: one step of −0.04 per tier, in single precision.</summary>
    public static Vector2 TierOffset(int tier) => new(1f, (tier * -0.04f) + 1f);

    /// <summary>Shows the production tier on the building.</summary>
    public void UpdateFactoryColor()
    {
        if (meshRenderer != null && ProgressLevels != null)
        {
            meshRenderer.Material.TextureOffset = TierOffset(UpgradesHelper.GetTier(ProgressLevels, "bullet_factory_production", GetFactoryLevel()));
        }
    }

    /// <summary>Shows the carry tier on the carrier model that the carriers copy.</summary>
    public void UpdateCarryColor()
    {
        if (carrierMeshRenderer != null && ProgressLevels != null)
        {
            carrierMeshRenderer.Material.TextureOffset = TierOffset(UpgradesHelper.GetTier(ProgressLevels, "bullet_factory_carry", GetCarryLevel()));
        }
    }

    /// <summary>
    /// Adds the carriers the carry level has earned (at least one once unlocked, then each tier's "carry_amount"
    /// up to the current level); carriers are never removed. Then every carrier takes the current capacity and tier colour.
    /// </summary>
    public void UpdateCarriesAmount()
    {
        var lc = GetCarryLevel();
        if (lc > 0 && carriers.Count == 0)
        {
            AddCarrier();
        }

        if (ProgressLevels != null)
        {
            foreach (var row in ProgressLevels.data)
            {
                if (row["bullet_factory_carry"].ToDouble() > lc)
                {
                    break;
                }

                var wanted = row["carry_amount"].ToDouble();
                while (wanted > carriers.Count && carriers.Count < MaxCarriers)
                {
                    AddCarrier();
                }

                if (wanted > MaxCarriers)
                {
                    Log.Warning($"Factory {FactoryId}: {wanted} carriers asked for; at most {MaxCarriers} are spawned.");
                }
            }
        }

        var capacity = carriers.Count > 0 ? GetCarryProductivity(0) : 0;
        foreach (var carrier in carriers)
        {
            carrier.MaximumCapacity = capacity;
            CopyCarrierLook(carrier);
        }
    }

    /// <summary>Spawns one carrier 15 × <see cref="OffsetMultiplier"/> units along x from the factory and gives it its targets.</summary>
    public void AddCarrier()
    {
        if (carrierTemplate == null)
        {
            Log.Error($"Factory {FactoryId} has no carrier template; no carrier is added.");
            return;
        }

        var offset = 15 * OffsetMultiplier;
        var origin = Transform.Position;
        var spawned = Spawn(carrierTemplate, carriersParent);
        spawned.Transform.Position = new Vector3(origin.X + offset, 0, origin.Z);
        var carrier = spawned.GetComponent<CarrierScript>();
        if (carrier == null)
        {
            Log.Error($"Factory {FactoryId}: the carrier template '{carrierTemplate.Name}' has no CarrierScript.");
            Destroy(spawned);
            return;
        }

        carrier.currencies = currencies;
        carrier.bullet = ProducedBullet();
        carrier.factoryTarget = factoryTarget;
        carrier.ammoTarget = ammoTarget;
        carrier.MaximumCapacity = GetCarryProductivity(0);
        CopyCarrierLook(carrier);
        carrier.factoryManager = this;
        carrier.soldierNumber = carriers.Count;
        carriers.Add(carrier);
    }

    private void CopyCarrierLook(CarrierScript carrier)
    {
        if (carrierMeshRenderer != null && carrier.skinnedMeshRenderer is { } mesh)
        {
            mesh.Material.TextureOffset = carrierMeshRenderer.Material.TextureOffset;
        }
    }
}
