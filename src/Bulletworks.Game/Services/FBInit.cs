using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Services.Local;

namespace Bulletworks.Game.Services;

/// <summary>
/// Starts the Facebook service and reports app activations: one for the launch of the process run, and one each
/// time the application comes back from the background. The main scene is loaded again after every prestige;
/// that reload is not a launch, so only the first creation in a run reports one.
/// </summary>
public sealed class FBInit : Component
{
    protected override void Awake()
    {
        var facebook = AnalyticsServices.GetInstance(Host).Current.Facebook;
        if (facebook.ClaimLaunchActivation())
        {
            Activate(facebook);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Activate(AnalyticsServices.GetInstance(Host).Current.Facebook);
        }
    }

    private static void Activate(LocalFacebook facebook)
    {
        if (facebook.IsInitialized)
        {
            facebook.ActivateApp();
        }
        else
        {
            facebook.Init(facebook.ActivateApp);
        }
    }
}
