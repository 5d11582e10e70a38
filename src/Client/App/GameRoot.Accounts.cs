namespace Hollowmere.Client.App;

// Linking the town to social accounts.
partial class GameRoot
{
    private void SubscribeAccountLinks()
    {
        // TODO: follow the social and publisher logins, take the social name, start the platform's sign-in in release builds.
    }

    private void UnsubscribeAccountLinks()
    {
        // TODO: leave the events of the providers that outlive the root.
    }

    private void OnSocialAlreadyConnected(SocialAlreadyConnectedEvent notice)
    {
        // TODO: offer the choice between the two towns.
    }

    private void HandleKeptSocialNotice()
    {
        // TODO: handle a notice that came before the state, unless it names this player.
    }

    private void SendKeptRewardToken()
    {
        // TODO: claim a linking reward that was kept over a restart.
    }

    private void TryToShowPellicorIdRewardFailed()
    {
        // TODO: tell the main panel.
    }

    private void RelinkLastSocialAccount()
    {
        // TODO: link the last linked account again.
    }
}
