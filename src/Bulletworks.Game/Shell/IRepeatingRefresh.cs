namespace Bulletworks.Game.Shell;

/// <summary>A button of the bottom bar's boost panel that refreshes itself over and over while the panel is open.</summary>
public interface IRepeatingRefresh
{
    void StartRefresh();

    void StopRefresh();
}
