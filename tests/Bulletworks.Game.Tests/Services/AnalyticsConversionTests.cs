/*
 * Pins how one event turns into a different record for Firebase, AppsFlyer and Facebook. Some
 * tests build a single service's event directly, to look at its conversion alone; the others go
 * through Services.CreateEvent, which fans out to all three. Firebase widens integers to long,
 * AppsFlyer turns each value into text, and Facebook keeps the type it was given. Parameter order,
 * the treatment of revenue and the independence of records from the event that made them are
 * checked on the same Recorder lists.
 */
using System.Globalization;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Integrations;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Tests.Services;

public sealed class AnalyticsConversionTests : AnalyticsScope
{
    /// <summary>
    /// The cases fix the text format: at most two decimals, rounded, with trailing zeros dropped
    /// and no exponent. So 2.499 rounds to 2.50 and is written 2.5, 1.996 becomes 2, 0.004 becomes
    /// 0, and 1e21 is written out in full digits.
    /// </summary>
    [Theory]
    [InlineData(2.5, "2.5")]
    [InlineData(3.0, "3")]
    [InlineData(0.0, "0")]
    [InlineData(2.499, "2.5")]
    [InlineData(1.996, "2")]
    [InlineData(0.004, "0")]
    [InlineData(-0.75, "-0.75")]
    [InlineData(1234567.891, "1234567.89")]
    [InlineData(1e21, "1000000000000000000000")]
    public void DoublesReachAppsFlyerAsInvariantTextEvenUnderACommaCulture(double value, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // Guards the test itself: if the runtime supplied a culture with a decimal point here,
            // the cases would pass without proving anything about commas.
            Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
            var e = new AppsFlyerEvent(Services, "sample");
            e.AddParam("value", value);
            e.Send();
        }
        finally
        {
            // Restored even when an assertion fails, so that the German culture does not leak into
            // code that runs later on this thread.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal(expected, Assert.Single(Recorder.AppsFlyer).Values["value"]);
    }

    [Theory]
    [InlineData("text", FirebaseParameterKind.Text, "red", "red")]
    [InlineData("double", FirebaseParameterKind.Double, 2.25, "2.25")]
    [InlineData("int32", FirebaseParameterKind.Integer, 7L, "7")]
    [InlineData("int64", FirebaseParameterKind.Integer, 1099511627776L, "1099511627776")]
    public void EachServiceConvertsEachKindItsOwnWay(string kind, FirebaseParameterKind firebaseKind, object firebaseValue, string appsFlyerText)
    {
        var (firebase, appsFlyer, facebook) = (new FirebaseEvent(Services, "sample", 1), new AppsFlyerEvent(Services, "sample"), new FBEvent(Services, "sample"));
        // With a string among the arms there is no common type, so each arm is boxed as its own
        // type. With the numeric arms alone, the int and the long would widen to double and their
        // AddParam overloads would go untested.
        object facebookValue = kind switch
        {
            "text" => "red",
            "double" => 2.25,
            "int32" => 7,
            _ => 1099511627776L,
        };
        foreach (IntegrationEvent e in new IntegrationEvent[] { firebase, appsFlyer, facebook })
        {
            // Overloads are chosen at compile time, so the boxed value has to be unpacked to its
            // real type before AddParam is called.
            _ = facebookValue switch
            {
                string s => e.AddParam("p", s),
                double d => e.AddParam("p", d),
                int i => e.AddParam("p", i),
                long l => e.AddParam("p", l),
                _ => throw new ArgumentOutOfRangeException(nameof(kind)),
            };
            e.Send();
        }

        var sentToFirebase = Assert.Single(Assert.Single(Recorder.Firebase).Parameters);
        Assert.Equal(firebaseKind, sentToFirebase.Kind);
        Assert.Equal(firebaseValue, sentToFirebase.Value);
        Assert.Equal(appsFlyerText, Assert.Single(Recorder.AppsFlyer).Values["p"]);
        var sentToFacebook = Assert.Single(Recorder.FacebookEvents).Parameters["p"];
        // Compares the types as well, because Facebook must receive an int as an int and not
        // widened to long as for Firebase.
        Assert.Equal(facebookValue.GetType(), sentToFacebook.GetType());
        Assert.Equal(facebookValue, sentToFacebook);
    }

    [Fact]
    public void AnEventFansOutToAllThreeServicesInTheOrderParametersWereAdded()
    {
        Services.CreateEvent("currency_change", 6)
            .AddParam("currency_id", "gold")
            .AddParam("wave_id", 12)
            .AddParam("prestige_id", "district_2")
            .AddParam("place_id", "enemy_defeated")
            .AddParam("change", 37.5)
            .AddParam("owned", 1040.0)
            .Send();

        string[] order = ["currency_id", "wave_id", "prestige_id", "place_id", "change", "owned"];
        var firebase = Assert.Single(Recorder.Firebase);
        Assert.Equal(order, firebase.Parameters.Select(p => p.Name));
        // Added as the int 12, but Firebase stores integers as long, so the expected value has to
        // be 12L.
        Assert.Equal(12L, firebase["wave_id"]);
        var appsFlyer = Assert.Single(Recorder.AppsFlyer);
        Assert.Equal(order, appsFlyer.Values.Keys);
        Assert.Equal(["gold", "12", "district_2", "enemy_defeated", "37.5", "1040"], appsFlyer.Values.Values);
        var facebook = Assert.Single(Recorder.Facebook);
        Assert.Equal(FacebookCall.AppEvent, facebook.Call);
        Assert.Null(facebook.Amount);
        Assert.Equal(order, facebook.Parameters.Keys);
        Assert.Equal(37.5, facebook.Parameters["change"]);
        Assert.Empty(Recorder.Errors);
    }

    [Fact]
    public void RevenueIsAPurchaseForFacebookAndTwoEntriesForAppsFlyerButNothingForFirebase()
    {
        // Two parameters are declared although three calls follow: AddRevenue does not count
        // towards the declared number.
        Services.CreateEvent("shop_pack_bought", 2)
            .AddParam("slot_id", "pack_3")
            .AddParam("pack_id", "tokens_small")
            .AddRevenue(1.99)
            .Send();

        Assert.Equal(["slot_id", "pack_id"], Assert.Single(Recorder.Firebase).Parameters.Select(p => p.Name));
        var appsFlyer = Assert.Single(Recorder.AppsFlyer).Values;
        Assert.Equal("USD", appsFlyer["af_currency"]);
        Assert.Equal("1.99", appsFlyer["af_revenue"]);
        // The purchase is recorded before the app event, and the indexes into Recorder.Facebook
        // below rely on that order.
        Assert.Equal([FacebookCall.Purchase, FacebookCall.AppEvent], Recorder.Facebook.Select(r => r.Call));
        var purchase = Recorder.Facebook[0];
        Assert.Equal(1.99, purchase.Amount);
        Assert.Equal("USD", purchase.Currency);
        Assert.Equal("pack_3", purchase.Parameters["slot_id"]);
        Assert.Equal("shop_pack_bought", Recorder.Facebook[1].Name);
    }

    [Fact]
    public void EachRecordKeepsTheValuesOfItsOwnEventWhenReadLater()
    {
        AnalyticsEvent Change(string place, double change) =>
            Services.CreateEvent("currency_change", 6)
                .AddParam("currency_id", "gold")
                .AddParam("wave_id", 3)
                .AddParam("prestige_id", "district_1")
                .AddParam("place_id", place)
                .AddParam("change", change)
                .AddParam("owned", change * 2);
        var first = Change("enemy_defeated", 12.5);
        first.Send();
        // Changes the event after it was sent. Were the records sharing its collections, AppsFlyer
        // would show more than six values; the late calls must not log an error either.
        first.AddParam("late", "after sending").AddRevenue(5);
        Change("turret_shoot", 3).Send();

        Assert.Equal([12.5, 3.0], Recorder.Firebase.Select(r => r["change"]));
        Assert.Equal(["enemy_defeated", "turret_shoot"], Recorder.AppsFlyer.Select(r => r.Values["place_id"]));
        // Twice the change in each case, written as AppsFlyer text: 12.5 gives "25" and 3 gives
        // "6".
        Assert.Equal(["25", "6"], Recorder.AppsFlyer.Select(r => r.Values["owned"]));
        Assert.All(Recorder.AppsFlyer, r => Assert.Equal(6, r.Values.Count));
        Assert.Equal([12.5, 3.0], Recorder.Facebook.Select(r => r.Parameters["change"]));
        Assert.Equal([FacebookCall.AppEvent, FacebookCall.AppEvent], Recorder.Facebook.Select(r => r.Call));
        Assert.Empty(Recorder.Errors);
    }

    [Fact]
    public void RevenueAddedFirstComesFirstForAppsFlyer()
    {
        Services.CreateEvent("shop_pack_bought", 2).AddRevenue(0.99).AddParam("slot_id", "pack_1").AddParam("pack_id", "gold_small").Send();

        // Revenue takes its place in the AppsFlyer values at the point where AddRevenue was
        // called, while the Facebook parameters carry no entry for it.
        Assert.Equal(["af_currency", "af_revenue", "slot_id", "pack_id"], Assert.Single(Recorder.AppsFlyer).Values.Keys);
        Assert.Equal(["slot_id", "pack_id"], Recorder.Facebook[0].Parameters.Keys);
    }

    [Fact]
    public void APurchaseOfNothingLogsOnlyTheAppEvent()
    {
        // SendAsPurchase only marks the event, and Send does the recording. An amount of zero
        // yields no purchase record, but the app event still goes out.
        var e = new FBEvent(Services, "sample").SendAsPurchase(0, "USD");
        e.Send();

        Assert.Equal([FacebookCall.AppEvent], Recorder.Facebook.Select(r => r.Call));
    }
}
