namespace Hollowmere.Client.Net;

/// <summary>What <see cref="ServerApi"/> has to know about single kinds of command.</summary>
internal static class CommandTraits
{
    /// <summary>Whether it leaves with the next frame, and doesn't wait for others.</summary>
    public static bool LeavesAtOnce(this CommandBase command) =>
        command is not ShareProfileCommandBase or CheatCommand or UpdateTrainOrdersCommand;

    /// <summary>
    /// These run a rule whose outcome depends on the second, yet carry no time. An empty profile command goes before them and
    /// brings the server's copy of the town up to that second.
    /// </summary>
    public static bool NeedsTimeMark(this CommandBase command) => command
        is TakeGiftFromFriendCommand
        or TakeGiftCommand
        or AddGlobalMarketStallCommand
        or BuyFromGlobalMarketStallCommand
        or ClearGlobalMarketStallCommand
        or TakeProfitFromGlobalMarketCommand
        or AcceptFriendshipCommand
        or RemoveFriendshipCommand
        or FinishUserRatingsCommand;

    /// <summary>False for a mere question, whose answer is of no use once the game has been closed.</summary>
    public static bool ChangesState(this CommandBase command) => command is not (
        RegisterCommand
        or SyncCommand
        or GetUserProfileCommand
        or GetUserInfosCommand
        or GetGameIdsCommand
        or GetGlobalMapCommand
        or GetGlobalLeadboardCommand
        or GetUsersLeadboardCommand
        or GetUserRatingBoardsCommand
        or UpdateFriendshipInviteListCommand);
}
