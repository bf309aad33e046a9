namespace Emporo.Stats;

/// <summary>
/// Told each time a statistic is counted, before the statistics' own event (the achievements, which check
/// their goals then); it claims the host's single place of this interface.
/// </summary>
public interface IStatListener
{
    void StatCounted();
}
