namespace Garnock.Domain.Game;

/// <summary>
/// One method per player action, in a file per feature. An action checks first and returns the first refusal with
/// nothing changed. It never sends anything: after a success the caller sends the matching command.
/// </summary>
public sealed partial class GameActions : GameApiUnit
{
    internal GameActions(GameApi game)
        : base(game)
    {
    }
}
