namespace Garnock.Domain.Game;

// TODO: the quest, rating and mine rules replace these.
public sealed partial class GameUtils
{
    public void UpdateCurrentQuests() { }
    public void AddRatingPoints(int points) { }
    public void RestoreMineGame() { }
}
