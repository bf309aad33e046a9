using Bulletworks.Engine.Scenes;

namespace Emporo.Businesses;

/// <summary>
/// Shows a business's building for its tier: by units owned (or by the player level), tier k from the k-th
/// threshold up to the next. Models are pieces that add up: showing a tier leaves the lower tiers' pieces
/// standing, so the building grows as the tier rises. A tier with no model is skipped.
/// </summary>
public sealed class ModuleModel : Component
{
    public bool BasedOnTotalOwned = true;
    public Entity?[] BuildingModels = new Entity?[10];
    public int[] Owned_Required = [1, 10, 25, 50, 100, 250, 500, 750, 900, 1000];
    public float[] Level_Required = [1, 5, 10, 25, 50, 60, 70, 80, 90, 100];

    public readonly SafeEvent OnStart = new();
    public readonly SafeEvent OnBuildChange = new();

    private BusinessModule? Business => GetComponent<BusinessModule>();

    /// <summary>The tier the business is at now.</summary>
    public int Tier => BasedOnTotalOwned
        ? TierOf(Business?.OwnedTotal ?? 0, Owned_Required.Select(v => (double)v).ToArray())
        : TierOf(GameManager.GetInstance(Host)?.Level ?? 1, Level_Required.Select(v => (double)v).ToArray());

    /// <summary>Tier k when thresholds[k] ≤ value &lt; thresholds[k+1]; the last tier at or past the last threshold; else 0.</summary>
    public static int TierOf(double value, double[] thresholds)
    {
        for (var k = 0; k + 1 < thresholds.Length; k++)
        {
            if (thresholds[k] <= value && value < thresholds[k + 1])
            {
                return k;
            }
        }

        return thresholds.Length > 0 && value >= thresholds[^1] ? thresholds.Length - 1 : 0;
    }

    protected override void Start()
    {
        foreach (var model in BuildingModels)
        {
            model?.SetActive(false);
        }

        if (BuildingModels.Length > 0)
        {
            BuildingModels[0]?.SetActive(true);
        }

        OnStart.Invoke(Log);
    }

    public void SetBuildToShow()
    {
        if (Business == null)
        {
            return;
        }

        var tier = Tier;
        if (tier < BuildingModels.Length && BuildingModels[tier] is { } model)
        {
            model.SetActive(true);
        }

        OnBuildChange.Invoke(Log);
    }
}
