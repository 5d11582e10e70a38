/*
 * Keeps the rules and setters for the player's name, donator flag and interserver rewards; the
 * setters store what they are given, so a caller has to run IsCityNameCorrect and its own length
 * check before SetCityName.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Judges the characters only; the length is the action's business.</summary>
    public bool IsCityNameCorrect(string? cityName) =>
        string.IsNullOrEmpty(cityName)
        || (cityName[0] != ' ' && cityName.All(character => char.IsLetterOrDigit(character) || character is ' ' or '_' or '-'));

    public void SetCityName(string cityName, MessengerMode mode)
    {
        Profile.CityName = cityName;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeCityNameChanged(Profile.City, new ValueChangedArgs<string> { New = cityName });
    }

    public void SetIsDonator(bool isDonator) => Profile.IsDonator = isDonator;

    public bool CanObtainInterserverReward(string rewardId) => !Profile.ObtainedInterserverRewards.Contains(rewardId);
}
