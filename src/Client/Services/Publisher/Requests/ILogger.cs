namespace Hollowmere.Client.Services.Publisher.Requests;

/// <summary>Where the publisher's services log. Without one they are silent.</summary>
internal interface ILogger
{
    void LogDebug(string message);

    void LogError(string message);
}
