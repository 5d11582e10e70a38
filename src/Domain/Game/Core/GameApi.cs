namespace Garnock.Domain.Game;

/// <summary>The rules over one profile and one configuration. Not to be shared between threads.</summary>
public sealed class GameApi
{
    /// <param name="profile">Fresh from the state reader: a profile is assembled only once.</param>
    public GameApi(UserProfile profile, Dictionary dictionary)
    {
        Profile = profile;
        Dictionary = dictionary;
        Actions = new GameActions(this);
        Utils = new GameUtils(this);
        Messenger = new GameMessenger();
        Utils.Assemble();
    }

    public UserProfile Profile { get; set; }
    public Dictionary Dictionary { get; set; }
    public GameActions Actions { get; set; }
    public GameUtils Utils { get; set; }
    public GameMessenger Messenger { get; set; }

    /// <summary>Swaps in a freshly read profile. Subscriptions to the messenger stay.</summary>
    public void SetProfile(UserProfile profile)
    {
        Profile = profile;
        Utils.Assemble();
    }
}

/// <summary>A piece of the facade. It reads through <see cref="Game"/> each time, so it sees a swapped profile at once.</summary>
public abstract class GameApiUnit(GameApi game)
{
    public GameApi Game { get; set; } = game;

    public UserProfile Profile => Game.Profile;
    public Dictionary Dictionary => Game.Dictionary;
    public GameUtils Utils => Game.Utils;
    public GameMessenger Messenger => Game.Messenger;
}
