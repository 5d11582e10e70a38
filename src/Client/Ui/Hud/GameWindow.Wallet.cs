/*
 * Keeps the coins and cash counters behind the real balances while reward icons fly. A departing
 * reward joins a queue whose sum is taken off the balance shown, and leaves it on arrival or after
 * the longest flight. Balance changes refresh the counter only after the expected departures,
 * since an earlier refresh would show the new sum before its icon had left. Some time after an
 * arrival the plain balances are written, whatever the queue holds.
 */
namespace Hollowmere.Client.Ui.Hud;

// The coins and cash counters. The rules pay a reward at once, but the counters wait for its icon to land.
partial class GameWindow
{
    private const float LongestFlight = 2.3f;
    private const float SettlingSeconds = 1.5f;

    /// <summary>
    /// Compared by reference, so two rewards of the same worth count as two flights.
    /// </summary>
    private readonly HashSet<RewardBase> _rewardsInFlyQueue = new(ReferenceEqualityComparer.Instance);

    [Wired] private Label _cashText;
    [Wired] private Label _coinsText;
    private float _lastDepartureTime;

    /// <summary>Cash that the counter doesn't show yet.</summary>
    public int CashDiffForShow { get; set; }

    /// <summary>Coins that the counter doesn't show yet.</summary>
    public int CoinsDiffForShow { get; set; }

    /// <param name="type">"Cash" or "Coins".</param>
    public void UpdateCashCoins(string type)
    {
        if (type == "Cash")
            RefreshSoon(UpdateCash);
        else if (type == "Coins")
            RefreshSoon(UpdateCoins);
    }

    /// <summary>Shows the plain balances, whatever is on its way.</summary>
    public void HardUpdateCurrencies()
    {
        if (!Root.IsInitialized)
            return;

        _cashText.Text = $"{Profile.Cash}";
        _coinsText.Text = $"{Profile.Coins}";
    }

    private void OnCashChanged(City city, ValueChangedArgs<int> args) => RefreshSoon(UpdateCash);

    private void OnCoinsChanged(City city, ValueChangedArgs<int> args) => RefreshSoon(UpdateCoins);

    private void RefreshSoon(Action refresh)
    {
        // A hidden HUD skips the refresh, as ShowAfter writes the balances when it is shown again.
        if (Node.ActiveInScene)
            StartCoroutine(AfterDepartures());

        // A reward's icon leaves a frame after the balance has changed, or later if other rewards go first.
        IEnumerator AfterDepartures()
        {
            yield return Wait.Seconds(Time.Delta);
            while (Time.Now < _lastDepartureTime)
                yield return null;
            yield return Wait.EndOfFrame;
            refresh();
        }
    }

    private void UpdateCash()
    {
        var flying = _rewardsInFlyQueue.OfType<CashReward>().Sum(reward => reward.Cash);
        // A balance of 500 with 100 in flight and 50 held back shows 350. Spending during a flight
        // could take the result below zero, hence the floor.
        _cashText.Text = $"{Math.Max(0, Profile.Cash - flying - CashDiffForShow)}";
    }

    private void UpdateCoins()
    {
        var flying = _rewardsInFlyQueue.OfType<CoinsReward>().Select(reward => reward.Coins).ToList();
        Log.Info($"FLIGHT REWARDS COINS COUNT: {flying.Count}");
        Log.Info($"FLIGHT REWARDS COINS SUMM: {flying.Sum()}");
        _coinsText.Text = $"{Math.Max(0, Profile.Coins - flying.Sum() - CoinsDiffForShow)}";
    }

    private void UpdateCounters()
    {
        UpdateCoins();
        UpdateCash();
    }

    private void OnRewardTaked(object? sender, RewardTakeEventArgs args)
    {
        const float leeway = 0.05f;
        var place = Array.FindLastIndex(args.Rewards, reward => reward is CoinsReward or CashReward);
        // Icons leave one after another, so the last coins or cash at place 2 leaves two intervals
        // from now. At place 0 it leaves at once, and -1 means there is none; neither needs a
        // wait.
        if (place > 0)
            _lastDepartureTime = Time.Now + place * RewardAnimation.SecondsBetweenRewards + leeway;
    }

    private void OnRewardDeparted(RewardBase reward)
    {
        if (reward is not (CoinsReward or CashReward))
            return;

        _rewardsInFlyQueue.Add(reward);
        Root.InvokeDelay(GiveUpWaiting, LongestFlight);

        void GiveUpWaiting()
        {
            // False when the icon has already landed, and then there is nothing left to correct.
            if (_rewardsInFlyQueue.Remove(reward))
                UpdateCounters();
        }
    }

    private void OnRewardArrived(RewardBase reward)
    {
        if (_rewardsInFlyQueue.Remove(reward))
        {
            // The amount held back is released only by a reward of exactly that amount; other
            // rewards leave it standing.
            if (reward is CoinsReward coins && coins.Coins == CoinsDiffForShow)
                CoinsDiffForShow = 0;
            if (reward is CashReward cash && cash.Cash == CashDiffForShow)
                CashDiffForShow = 0;
        }

        UpdateCounters();
        // Asked for by each arrival, also of a reward that had already been dropped from the
        // queue.
        Root.InvokeDelay(HardUpdateCurrencies, SettlingSeconds);
    }
}
