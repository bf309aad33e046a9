/*
 * Checks what becomes of an event when it is sent through AnalyticsServices: one that fits the
 * catalogue is delivered, one that breaks it ends as an entry in Recorder.Errors and in the log.
 * No step on the way may throw, since analytics must not stop the game. The faulty events come
 * from a table of builders, and the inherited scope gives each test its own Services, Recorder and
 * Log. The other tests pin three edges: a second Send, a loader report under another name and a
 * null text.
 */
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Services;

public sealed class AnalyticsCatalogueTests : AnalyticsScope
{
    /// <summary>
    /// Holds builders rather than finished events because the table is static, while Services
    /// belongs to a single test instance. The keys are the first arguments of the theory below, so
    /// a key has to be renamed in both places.
    /// </summary>
    private static readonly Dictionary<string, Func<AnalyticsServices, AnalyticsEvent>> Broken = new()
    {
        ["unknown name"] = s => s.CreateEvent("level_up", 1).AddParam("level", 3),
        ["declared too few"] = s => s.CreateEvent("wave", 1).AddParam("wave", 4).AddParam("prestige_id", "d1"),
        ["declared too many"] = s => s.CreateEvent("wave", 3).AddParam("wave", 4).AddParam("prestige_id", "d1"),
        ["one missing"] = s => s.CreateEvent("wave", 2).AddParam("wave", 4),
        ["wrong kind"] = s => s.CreateEvent("wave", 2).AddParam("wave", 4L).AddParam("prestige_id", "d1"),
        ["double for integer"] = s => s.CreateEvent("tutorial_step", 2).AddParam("tutorial_step", 3.0).AddParam("fallback_step", 2),
        ["wrong order"] = s => s.CreateEvent("wave", 2).AddParam("prestige_id", "d1").AddParam("wave", 4),
        ["wrong name"] = s => s.CreateEvent("prestige", 1).AddParam("district", "d2"),
        ["repeated name"] = s => s.CreateEvent("tutorial_step", 2).AddParam("tutorial_step", 3).AddParam("tutorial_step", 4),
        ["no name"] = s => s.CreateEvent("", 0),
        ["negative count"] = s => s.CreateEvent("prestige", -1),
        ["count beyond the service"] = s => s.CreateEvent("prestige", int.MaxValue).AddParam("prestige_id", "d2"),
        ["loader report as int32"] = s => s.CreateEvent("scene_loading", 1).AddParam("loading_time", 3),
    };

    [Theory]
    [InlineData("unknown name", "not a catalogued event")]
    [InlineData("declared too few", "beyond the 1 declared")]
    [InlineData("declared too many", "declared with 3 parameters")]
    [InlineData("one missing", "1 of its 2 parameters")]
    [InlineData("wrong kind", "'wave' (Int64)")]
    [InlineData("double for integer", "'tutorial_step' (Double)")]
    [InlineData("wrong order", "parameter 1 is 'prestige_id'")]
    [InlineData("wrong name", "'district'")]
    [InlineData("repeated name", "added twice")]
    [InlineData("no name", "no name")]
    [InlineData("negative count", "negative")]
    [InlineData("count beyond the service", "limit of 25")]
    [InlineData("loader report as int32", "not a catalogued event")]
    public void AnEventThatBreaksTheCatalogueIsRecordedAndLoggedNotThrownOrDelivered(string broken, string reason)
    {
        // Building happens outside Record.Exception, so an exception from CreateEvent or AddParam
        // fails the test here, before Send is tried.
        var e = Broken[broken](Services);

        var thrown = Record.Exception(e.Send);

        Assert.Null(thrown);
        Assert.Empty(Recorder.Firebase);
        Assert.Empty(Recorder.AppsFlyer);
        Assert.Empty(Recorder.Facebook);
        var error = Assert.Single(Recorder.Errors);
        Assert.Equal(e.eventId, error.EventId);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        Assert.Contains(Log.Diagnostics.Errors, entry => entry.Message == error.ToString());
    }

    [Fact]
    public void AnEventIsDeliveredOnlyTheFirstTimeItIsSent()
    {
        var e = Wave(5, "d1");

        e.Send();
        // The second Send neither throws nor delivers again; it only leaves an error.
        e.Send();

        Assert.Single(Recorder.Firebase);
        Assert.Single(Recorder.AppsFlyer);
        Assert.Contains("already sent", Assert.Single(Recorder.Errors).Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("scene_loading")]
    [InlineData("first_scene_loaded")]
    public void TheLoaderReportIsKnownByItsShapeWhateverItsName(string name)
    {
        // The long matters: 4L is accepted under both names, while the int 3 in the table above is
        // refused as not a catalogued event.
        Services.CreateEvent(name, 1).AddParam("loading_time", 4L).Send();

        Assert.Equal(name, Assert.Single(Recorder.Firebase).Name);
        Assert.Empty(Recorder.Errors);
    }

    [Fact]
    public void ATextParameterWithoutAValueIsSentAsTheEmptyText()
    {
        // A null text still counts as the one declared parameter, so the event is complete and no
        // error is recorded.
        Services.CreateEvent("prestige", 1).AddParam("prestige_id", (string)null!).Send();

        Assert.Equal(string.Empty, Assert.Single(Recorder.AppsFlyer).Values["prestige_id"]);
        Assert.Empty(Recorder.Errors);
    }
}
