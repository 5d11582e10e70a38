namespace Garnock.Domain.Game;

// None of these refuses anything: a caller tests first and returns its own refusal.
public sealed partial class GameUtils
{
    public void SetCoins(int coins)
    {
        var old = Profile.Coins;
        Profile.Coins = Math.Max(coins, 0);
        Messenger.InvokeCoinsChanged(Profile.City, new ValueChangedArgs<int> { Old = old, New = Profile.Coins });
    }

    public void SetCash(int cash)
    {
        var old = Profile.Cash;
        Profile.Cash = Math.Max(cash, 0);
        Messenger.InvokeCashChanged(Profile.City, new ValueChangedArgs<int> { Old = old, New = Profile.Cash });
    }

    public void SetWings(int wings) => Profile.Wings = Math.Max(wings, 0);

    public void AddCoins(int coins) => SetCoins(Saturating.Add(Profile.Coins, coins));

    public void AddCash(int cash) => SetCash(Saturating.Add(Profile.Cash, cash));

    public void AddWings(int wings) => SetWings(Saturating.Add(Profile.Wings, wings));

    public void SpendCoins(int coins) => SetCoins(Saturating.Subtract(Profile.Coins, coins));

    public void SpendCash(int cash) => SetCash(Saturating.Subtract(Profile.Cash, cash));

    public bool HasEnoughtCoins(int coins) => Profile.Coins >= coins;

    public bool HasEnoughtCash(int cash) => Profile.Cash >= cash;

    /// <summary>Converts at the rate of the player's level, rounding up.</summary>
    public int CoinsToCash(int coins) => (int)Math.Ceiling((double)coins / Dictionary.GetCoinsExchangeRate(Profile.Level));

    /// <summary>The cash price of a number of coins.</summary>
    public int GetCoinsPrice(int coins) => CoinsToCash(coins);

    /// <summary>Delivers a real-money product once the server reports it paid.</summary>
    public void ApplyPayment(PaymentProductProp product) => PerformRewards(product.Rewards);
}
