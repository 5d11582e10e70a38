namespace Hollowmere.Client.Services.Accounts;

// TODO: only what start-up calls is here.
internal static class PellicorId
{
    public static bool IsInitialized => false;

    public static Account? CurrentAccount => null;

    public static void SetLogger(PellicorIdProvider logger)
    {
        // TODO: not built yet.
    }

    public static void Init(PellicorIdProvider listener)
    {
        // TODO: not built yet.
    }
}
