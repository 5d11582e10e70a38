namespace Hollowmere.Simulation;

/// <summary>What the simulated player plays against: the rules alone, or a copy of them with a server behind it.</summary>
public interface IWorld
{
    /// <summary>May be another object after an absence.</summary>
    GameApi Game { get; }

    /// <summary>Reports an action that the rules have accepted.</summary>
    void Send(CommandBase command);

    /// <summary>Lets time pass while the game is open.</summary>
    void Wait(int seconds);

    /// <summary>Closes the game and comes back later.</summary>
    void StayAway(int seconds);

    /// <summary>Gets a new board of aircraft orders, which is no action of the player's.</summary>
    void RenewTrainOrders();
}

/// <summary>The rules with nothing behind them.</summary>
public sealed class OfflineWorld(GameApi game) : IWorld
{
    public GameApi Game => game;

    public void Send(CommandBase command)
    {
    }

    public void Wait(int seconds) => game.Actions.StepTo(game.Profile.Time + seconds);

    public void StayAway(int seconds) => game.Actions.Update(game.Profile.Time + seconds);

    public void RenewTrainOrders() => game.Utils.UpdateTrainOrders(MessengerMode.Notify);
}
