namespace Hollowmere.Client.Services.Analytics;

/// <summary>The text by which the analytics services know a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class AnalyticsIdAttribute(string id) : Attribute
{
    public string Id => id;
}
