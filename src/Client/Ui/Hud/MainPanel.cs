namespace Hollowmere.Client.Ui.Hud;

// TODO: only what others call is here.
internal sealed class MainPanel : Window
{
    public void TryToShowPellicorIdReward()
    {
        // TODO: not built yet.
    }

    public void TryToShowPellicorIdFailed()
    {
        // TODO: not built yet.
    }
}
