namespace Hollowmere.Client.Services.Accounts;

/// <summary>Offers cash for signing in to an account.</summary>
internal sealed partial class PellicorIdRewardWindow : Window
{
    [Wired] private Label _rewardsCash;

    public void OnAcceptClick()
    {
        var provider = ApplicationContext.Instance.Pellicor;
        provider.ShowOverlay(() =>
        {
            // The overlay outlives a restart; this window doesn't.
            if (IsDestroyed)
                return;

            GameRoot.Instance.PellicorIdRewardRequired = provider.IsLoggedIn ? 1 : 0;
            Hide();
        });
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _rewardsCash.Text = $"{GameRoot.Instance.DiveDictionary.Constants.PellicorConnectRewardCash}";
    }
}
