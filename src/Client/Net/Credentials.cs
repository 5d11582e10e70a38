namespace Hollowmere.Client.Net;

/// <summary>Secrets, kept in the protected storage. An absent one is the empty text.</summary>
internal static class Credentials
{
    /// <summary>A value that lies in the readable preferences is moved out of them.</summary>
    public static string Get(string key)
    {
        if (Preferences.Has(key))
            Set(key, ProtectedStorage.Get(key) ?? Preferences.GetString(key));
        return ProtectedStorage.Get(key) ?? "";
    }

    public static void Set(string key, string? value)
    {
        ProtectedStorage.Set(key, string.IsNullOrEmpty(value) ? null : value);
        if (!Preferences.Has(key))
            return;

        Preferences.Delete(key);
        Preferences.Save();
    }
}
