using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Businesses;

/// <summary>
/// The first minute's three hints, one at a time in a banner over the cards: buy the first business, collect
/// its first turn, hire a manager. Each goes once it is done, and the banner for good after the last; how far
/// the player got is kept under <see cref="Done_SaveName"/> (a level-up or a restart does not bring a hint back).
/// </summary>
public sealed class FirstSteps : Component
{
    public const int Steps = 3;

    public GameManager? Game;
    public Entity? Banner;
    public Label? HintText;
    public Label? StepText;
    public string Done_SaveName = "Emporo_FirstSteps_Done";

    private int done;

    /// <summary>How many of the hints have been done (0 to 3).</summary>
    public int Done => done;

    /// <summary>The hint on show, or null once every hint is done.</summary>
    public string? Hint => done >= Steps ? null : HintFor(done);

    protected override void Start()
    {
        done = Math.Clamp(Host.Storage.GetInt(Done_SaveName, 0), 0, Steps);
        Show();
    }

    protected override void Update()
    {
        if (done >= Steps || Game is not { HasLoaded: true } gm)
        {
            return;
        }

        var before = done;
        while (done < Steps && IsDone(done, gm))
        {
            done++;
        }

        if (done != before)
        {
            Host.Storage.SetInt(Done_SaveName, done);
            Show();
        }
    }

    private static bool IsDone(int step, GameManager gm) => step switch
    {
        0 => gm.Business.Any(b => b.OwnedTotal > 0),
        1 => gm.TotalAmountCollected > 0 || gm.Business.Any(b => b.IsAutoCollecting),
        _ => gm.Business.Any(b => b.Managers.Count > 0),
    };

    private string HintFor(int step)
    {
        var first = Game?.Scene.FindObjectsOfType<BusinessModule>().Select(b => b.Business_Profile?.Name).FirstOrDefault(n => n != null) ?? "BUSINESS";
        return step switch
        {
            0 => "TAP BUY TO OPEN YOUR FIRST " + first,
            1 => "WHEN ITS BAR IS FULL, TAP COLLECT TO TAKE THE MONEY",
            _ => "HIRE A MANAGER: IT COLLECTS FOR YOU, EVEN WHILE YOU ARE AWAY",
        };
    }

    private void Show()
    {
        var hint = Hint;
        Banner?.SetActive(hint != null);
        if (hint == null)
        {
            return;
        }

        if (HintText != null)
        {
            HintText.Text = hint;
        }

        if (StepText != null)
        {
            StepText.Text = (done + 1).ToString(System.Globalization.CultureInfo.CurrentCulture) + "/" + Steps.ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
    }
}
