namespace Bulletworks.Game.Services.Integrations;

/// <summary>
/// A Firebase event: a parameter array of the length declared at creation, filled in order. A parameter beyond
/// the declared length is left out and noted as a fault (the caller declared the wrong count), and so is a
/// declared count the service would refuse (negative, or above <see cref="MaxParameters"/>).
/// </summary>
public sealed class FirebaseEvent : IntegrationEvent
{
    /// <summary>The most parameters the Firebase service takes in one event.</summary>
    public const int MaxParameters = 25;

    public readonly FirebaseParameter?[] parameters;

    public FirebaseEvent(AnalyticsServices services, string eventId, int paramsAmount)
        : base(services, eventId)
    {
        if (paramsAmount < 0)
        {
            NoteFault($"the declared parameter count {paramsAmount} is negative");
            paramsAmount = 0;
        }
        else if (paramsAmount > MaxParameters)
        {
            NoteFault($"the declared parameter count {paramsAmount} is above the service's limit of {MaxParameters}");
            paramsAmount = MaxParameters;
        }

        parameters = new FirebaseParameter?[paramsAmount];
    }

    /// <summary>Index of the next free parameter slot.</summary>
    public int currentParam { get; private set; }

    public override IntegrationEvent AddParam(string id, string value) =>
        Store(id, FirebaseParameter.OfText(id, value ?? string.Empty));

    public override IntegrationEvent AddParam(string id, double value) =>
        Store(id, FirebaseParameter.OfDouble(id, value));

    // Firebase has one integer kind: 32-bit values are widened.
    public override IntegrationEvent AddParam(string id, int value) =>
        Store(id, FirebaseParameter.OfInteger(id, value));

    public override IntegrationEvent AddParam(string id, long value) =>
        Store(id, FirebaseParameter.OfInteger(id, value));

    protected override void Deliver()
    {
        if (currentParam < parameters.Length)
        {
            Services.ReportError(eventId, $"only {currentParam} of the {parameters.Length} declared parameters were added");
            return;
        }

        Services.Current.Firebase.LogEvent(eventId, parameters!);
    }

    private FirebaseEvent Store(string id, FirebaseParameter parameter)
    {
        if (!CheckName(id))
        {
            return this;
        }

        if (currentParam >= parameters.Length)
        {
            NoteFault($"parameter '{id}' is beyond the {parameters.Length} declared");
            return this;
        }

        parameters[currentParam++] = parameter;
        return this;
    }
}
