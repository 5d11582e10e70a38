/*
 * Runs the commands of one batch one at a time against the player's town. Run brings the town to
 * the command's time, lets Route choose who answers, and reloads the town from the store if a
 * refused command may have changed it. Social, market and leaderboard commands go to helpers that
 * share the batch, and those without an arm of their own are sent on to the town's rules by
 * Player.Apply.
 */
using Hollowmere.Server.Persistence;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Game;

/// <summary>Hands each command of a batch to whoever answers it. Most just go to the rules.</summary>
internal sealed class CommandRouter(Batch batch, bool dev)
{
    /// <summary>
    /// A query for 1000 ids matches its arm in Route. One for 1001 does not, and falls through to
    /// the rules like a command without an arm.
    /// </summary>
    private const int MaxUsersPerQuery = 1000;

    private readonly Visits _visits = new(batch);
    private readonly Friends _friends = new(batch);
    private readonly Stalls _stalls = new(batch);
    private readonly Leaderboards _leaderboards = new(batch);

    private Town Player => batch.Player;

    public ActionResult Run(CommandBase command)
    {
        // Kept so that a refusal can tell whether StepTo has moved the town.
        var timeBefore = Player.Profile.Time;
        if (command is ShareProfileCommandBase stamped)
        {
            // Equal times pass: after a command at 100, another at 100 runs and one at 99 is
            // refused. Returning before StepTo leaves nothing to undo.
            if (stamped.Time < timeBefore)
                return ErrorEvent.CommandTimeIsLessThanLastUpdateTime.ToResult();

            // The town has to catch up first, so that the command is judged by its state at that
            // moment.
            Player.Game.Actions.StepTo(stamped.Time);
        }

        var result = Route(command);

        // A refused command leaves no trace: neither the time that it brought nor the gifts that it took before a missing one.
        if (!result.IsOk && (Player.Profile.Time != timeBefore || command is TakeGiftCommand or TakeGiftFromFriendCommand))
            batch.Store.Towns.Reload(Player);
        return result;
    }

    /// <summary>
    /// The order of the arms counts. The refusal of cheats must stand before the reset arm, or a
    /// reset would work without dev. With dev on, a CheatCommand reaches the rules through the last
    /// arm.
    /// </summary>
    private ActionResult Route(CommandBase command) => command switch
    {
        RegisterCommand => _visits.Register(),
        GetUserProfileCommand c => _visits.GetProfile(c.UserId),
        GetUserInfosCommand { UserIds.Count: <= MaxUsersPerQuery } c =>
            batch.Answer(new UserInfosObtainedEvent { UserInfos = c.UserIds.ConvertAll(batch.CardOf) }),
        SyncCommand => ActionResult.Ok(),

        // No store reports purchases to this server, so none is ever waiting.
        ApplyPaymentCommand => batch.Answer(new PaymentsAppliedEvent { Products = [] }),

        CheatCommand or ResetProfileCommand when !dev => ActionResult.InvalidCheatCommand,
        ResetProfileCommand => Reset(),
        UpdateTrainOrdersCommand => RenewTrainOrders(command),
        ObtainRewardForConnectingPellicorCommand c => TakeConnectReward(c.RewardToken),

        SendFriendshipInvitationCommand c => _friends.Invite(c.InvitedUserId),
        SendFriendshipInvitationByCodeCommand c => _friends.InviteByCode(c.InviteCode),
        AcceptFriendshipCommand c => _friends.Accept(c.InviterUserId),
        RejectFriendshipInvitationCommand c => _friends.Reject(c.InviterUserId),
        RemoveFriendshipInvitationCommand c => _friends.Withdraw(c.InvitedUserId),
        RemoveFriendshipCommand c => _friends.Remove(c.UserId),
        SwapGlobalMapSlotsCommand c => Player.Game.Actions.SwapGlobalMapSlots(c.Slot1, c.Slot2),
        UpdateFriendshipInviteListCommand => _friends.RenewInviteList(),
        SendGiftToFriendCommand c => _friends.SendGift(c.DestinationUserId),
        SendMailMessageCommand c => _friends.SendMail(c),

        AddGlobalMarketStallCommand => _stalls.Open(Sent(command)),
        BuyFromGlobalMarketStallCommand c => _stalls.Buy(c.MarketUserId, c.MarketStallIndex, c.Count),

        GetGlobalLeadboardCommand { Id: LeadboardId.Plane } => _leaderboards.GetWingsOfAll(),
        GetUsersLeadboardCommand { UserIds.Count: <= MaxUsersPerQuery } c => _leaderboards.GetWingsOf(c.UserIds),
        StartUserRatingsCommand => _leaderboards.StartRatings(),
        GetUserRatingBoardsCommand c => _leaderboards.GetRatings(c.Periods),
        FinishUserRatingsCommand c => _leaderboards.FinishRatings(c.Periods),

        _ => Player.Apply(Sent(command)),
    };

    private CommandSent Sent(CommandBase command) => new(Wire.Write(command, batch.Content.Dictionary));

    private ActionResult Reset()
    {
        Player.Reset(batch.Content.CreateFirstProfile(Player.Id, batch.Now));
        return ActionResult.Ok();
    }

    /// <summary>
    /// Apply comes first, so that the event carries the orders as the rules left them.
    /// </summary>
    private ActionResult RenewTrainOrders(CommandBase command)
    {
        Player.Apply(Sent(command));
        return batch.Answer(new TrainOrdersUpdatedEvent { TrainOrders = Player.Profile.TrainOrders });
    }

    /// <summary>
    /// An unknown token has a null owner, which equals no id, so it is refused like the token of
    /// another player.
    /// </summary>
    private ActionResult TakeConnectReward(string token) =>
        batch.Store.Credentials.OwnerOf(CredentialKind.ConnectReward, token) == Player.Id
            ? Player.Apply(new ConnectRewardTaken())
            : Refusals.Unsupported;
}
