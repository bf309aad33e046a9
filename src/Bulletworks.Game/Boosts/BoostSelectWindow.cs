using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// The boost selector: one <see cref="BoostButton"/> per timed boost ("boost_time" and "boost_value" above 0),
/// in table order, built when first enabled. A tap opens the boost window on that boost. While the selector is
/// open every button shows its remaining time, refreshed each second.
/// </summary>
public sealed class BoostSelectWindow : Component
{
    public Ease moveEase = Ease.InElastic;
    public MainMenuManager? mainMenuManager;
    public BoostManager? boostManager;
    public Entity? boostParent;
    public EntityTemplate? boostTemplate;
    public float boostPanelSize;

    /// <summary>The panel toggle that shows the selector; on the entity or a direct child unless set.</summary>
    public PanelToggle? window;

    private bool built;

    /// <summary>The selector's buttons in page order of the boost window.</summary>
    public readonly List<BoostButton> buttons = [];

    public bool isOn() => window?.IsOn ?? Entity.ActiveInHierarchy;

    /// <summary>The timed boosts the windows offer, in table order.</summary>
    public static IEnumerable<string> TimedBoostIds(BoostManager? boosts)
    {
        if (boosts?.boostsTable == null)
        {
            yield break;
        }

        foreach (var row in boosts.boostsTable.data)
        {
            if (row["boost_time"].ToDouble() > 0 && row["boost_value"].ToDouble() > 0)
            {
                yield return row["id"].ToText();
            }
        }
    }

    public void StartInvoking()
    {
        foreach (var button in buttons)
        {
            button.StartInvoking();
        }
    }

    public void StopInvoking()
    {
        foreach (var button in buttons)
        {
            button.StopInvoking();
        }
    }

    protected override void Awake()
    {
        window ??= WindowToggle.Of(this);
    }

    protected override void OnEnable()
    {
        Build();
        StartInvoking();
    }

    protected override void OnDisable() => StopInvoking();

    private void Build()
    {
        if (built || boostManager == null || boostTemplate == null)
        {
            return;
        }

        built = true;
        foreach (var id in TimedBoostIds(boostManager))
        {
            var entity = Spawn(boostTemplate, boostParent ?? Entity);
            var button = entity.GetComponent<BoostButton>() ?? entity.AddComponent<BoostButton>();
            button.SetBoost(boostManager, id);
            var page = buttons.Count;
            buttons.Add(button);
            entity.GetComponent<Button>()?.OnClick.Add(() => mainMenuManager?.SwitchToBoosts(page));
        }

        boostPanelSize = 4 * buttons.Count;
    }
}
