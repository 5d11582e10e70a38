using System.Globalization;

namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>
    /// Applies a developer's cheat: a keyword and its arguments, separated by single blanks. A cheat that hands its
    /// work to an action succeeds even if that action refuses.
    /// </summary>
    public ActionResult Cheat(string command)
    {
        try
        {
            return TryApplyCheat(new CheatWords(command.Split(' '))) ? ActionResult.Ok() : ActionResult.InvalidCheatCommand;
        }
        catch (Exception)
        {
            // Typed by hand: a missing word, a bad number and an unknown id all mean the same to the caller.
            return ActionResult.InvalidCheatCommand;
        }
    }

    private bool TryApplyCheat(CheatWords words)
    {
        switch (words.Keyword)
        {
            case "addcoins":
                Utils.AddCoins(words.Number(1));
                return true;
            case "addcash":
                Utils.AddCash(words.Number(1));
                return true;
            case "addproduct":
                Utils.AddProduct(Dictionary.Products[words.Number(1)], words.Number(2));
                return true;
            case "setxp":
                Utils.SetXp(words.Number(1), MessengerMode.Notify);
                return true;
            case "setlevel":
                Utils.SetLevel(Math.Max(words.Number(1), 1), MessengerMode.Notify);
                return true;
            case "settutorialstep":
                SetTutorialStep(words.Number(1));
                return true;
            case "setreferrer":
                SetReferrer(words.Text(1));
                return true;
            case "isdonator":
                Utils.SetIsDonator(words.Text(1) == "1");
                return true;
            case "resetadscounters":
                Profile.AdsPlacementCounters = [];
                return true;
            case "setplaydays":
                Profile.RegistrationDate = Profile.Time - words.Number(1) * GameUtils.SecondsPerDay;
                return true;
            case "nextday":
                Profile.DailyTime += words.NumberOrZero(1) - GameUtils.SecondsPerDay;
                return true;
            case "nextdailyquest":
                // The wall clock, not the town's time.
                Profile.DailyQuestTime = DateTimeUtilities.GetCurrentTime() - GameUtils.SecondsPerDay + words.NumberOrZero(1);
                return true;
            case "timeshift":
                ShiftTimers(words.Text(1), words.Number(2));
                return true;
            case "movebuilding":
                MoveBuilding(words.Point(1), words.Point(3), bool.Parse(words.Text(5)));
                return true;
            case "setgroundtile":
                SetGroundTile(Dictionary.GroundTiles[words.Number(1)], words.Point(2));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Mode "a" ends every timer so many seconds sooner; mode "b" ends it so many seconds from now.</summary>
    private void ShiftTimers(string mode, int seconds)
    {
        if (mode == "a")
            Utils.TimeShift(endTime => endTime - seconds);
        else if (mode == "b")
            Utils.TimeShift(_ => Profile.Time + seconds);
    }

    private readonly struct CheatWords(string[] words)
    {
        public string Keyword => words[0].ToLowerInvariant();

        public string Text(int index) => words[index];

        public int Number(int index) => int.Parse(words[index], CultureInfo.InvariantCulture);

        public int NumberOrZero(int index) => index < words.Length ? Number(index) : 0;

        public Point Point(int index) => new(Number(index), Number(index + 1));
    }
}
