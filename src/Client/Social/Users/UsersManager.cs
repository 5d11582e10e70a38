namespace Hollowmere.Client.Social.Users;

// TODO: only what start-up calls is here.
internal sealed class UsersManager
{
    public void Update()
    {
        // TODO: not built yet.
    }
}
