/*
 * Feeds PauseTracker sequences of window states and checks Paused and the result of Update after
 * each step. The tracker remembers earlier focus, so each sequence gets a new one.
 */
using Bulletworks.Desktop.Window;

namespace Bulletworks.Desktop.Tests.Window;

public class PauseTrackerTests
{
    // Each step: window state "m" minimised / "f" focused / "-" neither / "mf" both; expected pause after it.
    [Theory]
    [InlineData("f:run -:pause f:run")]
    [InlineData("-:run -:run f:run -:pause")]
    [InlineData("f:run m:pause mf:pause f:run")]
    [InlineData("m:pause -:run")]
    [InlineData("m:pause f:run m:pause -:pause f:run")]
    public void The_game_pauses_when_minimised_or_when_it_loses_a_focus_it_had(string steps)
    {
        var tracker = new PauseTracker();
        var paused = false;
        foreach (var step in steps.Split(' '))
        {
            var (state, expected) = (step.Split(':')[0], step.Split(':')[1] == "pause");

            var changed = tracker.Update(minimized: state.Contains('m'), focused: state.Contains('f'));

            Assert.Equal(expected, tracker.Paused);
            // Update reports only a flip: a first step "m:pause" counts as a change from running,
            // a first "-:run" does not.
            Assert.Equal(expected != paused, changed);
            paused = expected;
        }
    }
}
