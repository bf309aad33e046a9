using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Services;

public sealed partial class AnalyticsEvent
{
    /// <summary>The parameters as Firebase takes them, in order (one integer kind, 32-bit values widened).</summary>
    internal FirebaseParameter[] FirebaseParameters()
    {
        var made = new FirebaseParameter[count];
        for (var i = 0; i < made.Length; i++)
        {
            var v = values[i];
            made[i] = v.Kind switch
            {
                AnalyticsParamKind.Text => FirebaseParameter.OfText(v.Name, v.Text!),
                AnalyticsParamKind.Double => FirebaseParameter.OfDouble(v.Name, v.Real),
                _ => FirebaseParameter.OfInteger(v.Name, v.Integer),
            };
        }

        return made;
    }

    /// <summary>The parameters as AppsFlyer takes them: texts in order, the revenue's two where it was added.</summary>
    internal Dictionary<string, string> AppsFlyerValues()
    {
        var made = new Dictionary<string, string>(count + (hasRevenue ? 2 : 0), StringComparer.Ordinal);
        for (var i = 0; i <= count; i++)
        {
            if (hasRevenue && i == revenueAt)
            {
                made.Add(CurrencyKey, RevenueCurrency);
                made.Add(RevenueKey, AppsFlyerEvent.FormatDouble(revenue));
            }

            if (i < count)
            {
                var v = values[i];
                made.Add(v.Name, v.Kind switch
                {
                    AnalyticsParamKind.Text => v.Text!,
                    AnalyticsParamKind.Double => AppsFlyerEvent.FormatDouble(v.Real),
                    _ => Invariant(v.Integer),
                });
            }
        }

        return made;
    }

    /// <summary>The parameters as Facebook takes them: each value of the kind it was added with, in order.</summary>
    internal Dictionary<string, object> FacebookParameters()
    {
        var made = new Dictionary<string, object>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var v = values[i];
            made.Add(v.Name, v.Kind switch
            {
                AnalyticsParamKind.Text => v.Text!,
                AnalyticsParamKind.Double => v.Real,
                AnalyticsParamKind.Int32 => (int)v.Integer,
                _ => v.Integer,
            });
        }

        return made;
    }
}
