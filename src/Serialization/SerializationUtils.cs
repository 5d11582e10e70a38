namespace Garnock.Serialization;

public static class SerializationUtils
{
    private static readonly VersionedSerializer Serializer = new();

    /// <summary>A deep copy of what the current format stores. It has no mine, and the rules have yet to assemble it.</summary>
    public static UserProfile Clone(this UserProfile profile, Dictionary dictionary)
    {
        var bytes = Serializer.WriteObject(profile, dictionary, Versions.Current);
        return Serializer.ReadObject<UserProfile>(bytes, dictionary).Subject;
    }
}
