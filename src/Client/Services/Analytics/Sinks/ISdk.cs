namespace Hollowmere.Client.Services.Analytics.Sinks;

/// <summary>An outside analytics library, as far as a sink needs it: named calls that return nothing.</summary>
internal interface ISdk
{
    /// <summary>True only for the first caller in the process.</summary>
    bool TryStart();

    void Call(string operation, EventParameters? arguments = null);
}

/// <summary>The local stand-in for such a library.</summary>
internal sealed class JournalSdk(string service) : ISdk
{
    public bool TryStart() => AnalyticsJournal.Current.Start(service);

    public void Call(string operation, EventParameters? arguments = null) =>
        AnalyticsJournal.Current.Record(service, operation, arguments?.ToString());
}
