using System.Globalization;
using System.Text;
using Garnock.Serialization;
using Hollowmere.Server.Notifier;
using Hollowmere.Server.Persistence;
using Microsoft.Data.Sqlite;

namespace Hollowmere.Server.Game;

/// <summary>
/// Answers batches of commands. A refusal is an event in an ordinary reply: an HTTP error would be retried for ever.
/// </summary>
internal sealed class GameServer(ServerOptions options, ServerContent content, Store store, Quotas quotas, NotifierHub notifier)
{
    public event Action<CommandBase?, ErrorEvent>? Refused;

    /// <param name="seenReceipt">The last receipt number that the client was given.</param>
    /// <returns>The reply, and the receipt number to give the client, or 0.</returns>
    public (byte[] Reply, long Receipt) Answer(byte[] request, long seenReceipt)
    {
        if (request.Length == 0)
            return Reject(null, ErrorEvent.EmptyQuery);
        if (Wire.TryReadCommand(request, content.Dictionary) is not MultiCommand commands)
            return Reject(null, ErrorEvent.InvalidQueryData);
        if (commands.Count == 0)
            return Reject(commands, ErrorEvent.NoCommandsInRequest);

        var batch = new Batch(store, content, quotas, commands, options.Clock.GameTime());
        try
        {
            return store.Transact(() => AnswerOnce(batch, request, seenReceipt), committed: () => Announce(batch));
        }
        catch (DamagedTownException error)
        {
            // Its cause is in the stored data, not in the code, so a trace would say nothing more.
            options.Log(OneLine($"A batch of user {commands.UserId} was rolled back: {error.Message} {error.InnerException?.Message}"));
            return Reject(commands, new ErrorEvent { Code = ErrorEvent.ServerNotStartedCorrectly.Code, Message = error.Message });
        }
        catch (Exception error) when (error is not SqliteException)
        {
            // Posting it again would fail again. A failure of the disk may pass, and is left to the client's retries.
            options.Log($"A batch of user {commands.UserId} was rolled back: {error}");
            return Reject(commands, ErrorEvent.InvalidCommandParameters);
        }
    }

    /// <summary>These are answered anew when they come twice: they do no harm, and their answers age.</summary>
    private static bool IsRepeatable(CommandBase command) => command
        is RegisterCommand or SyncCommand or GetUserProfileCommand or GetUserInfosCommand or WriteSettingsCommand
        or UpdateFriendshipInviteListCommand or GetGlobalLeadboardCommand or GetUsersLeadboardCommand
        or StartUserRatingsCommand or GetUserRatingBoardsCommand;

    private (byte[], long) AnswerOnce(Batch batch, byte[] request, long seenReceipt)
    {
        var userId = batch.Commands.UserId;
        if (store.Credentials.OwnerOf(CredentialKind.Sign, batch.Commands.Sign) != userId)
            return Reject(batch.Commands, ErrorEvent.InvalidSign);

        if (store.Receipts.FindReply(userId, request, seenReceipt) is { } earlier)
        {
            var answers = Wire.Read<MultiEvent>(earlier, content.Dictionary);
            return (Wire.Reply(answers, batch.Now, content), store.Receipts.LastNumber(userId));
        }

        if (Admission.Check(batch) is { } error)
            return Reject(batch.Commands, error);

        Run(batch);
        var reply = Wire.Reply(batch.Answers, batch.Now, content);
        if (!batch.Commands.All(IsRepeatable))
            store.Receipts.Add(userId, request, reply);
        return (reply, store.Receipts.LastNumber(userId));
    }

    private void Run(Batch batch)
    {
        var router = new CommandRouter(batch, options.Dev);
        foreach (var command in batch.Commands)
        {
            if (router.Run(command) is { IsOk: false } refusal)
                batch.Answer(Report(command, refusal.ToEvent()));
        }

        CompareDigests(batch);

        // A sale that the client doesn't hear of at once would leave it with stalls that the server no longer has.
        if (!batch.HandsOutTown && notifier.IsListening(batch.Player.Id))
            new Stalls(batch).ServeNeighbours();
    }

    /// <summary>Only logged: the two also differ honestly, while a reward waits in an open window.</summary>
    private void CompareDigests(Batch batch)
    {
        if (batch.HandsOutTown || batch.Commands.SessionId.Split('_') is not [_, var digest])
            return;

        if (digest != ProfileDigest.Of(batch.Player.Profile))
            options.Log($"User {batch.Player.Id} holds another state than the server after {NamesIn(batch.Commands)}.");
    }

    private void Announce(Batch batch)
    {
        if (batch.HandsOutTown)
            notifier.DropWaitingAnnouncements(batch.Commands.UserId);

        foreach (var (userId, message) in batch.Announcements)
            notifier.Announce(userId, message);
    }

    private (byte[], long) Reject(CommandBase? command, ErrorEvent error) =>
        (Wire.Reply([Report(command, error)], options.Clock.GameTime(), content), 0);

    private ErrorEvent Report(CommandBase? command, ErrorEvent error)
    {
        var what = command is MultiCommand commands ? NamesIn(commands) : command?.ToString() ?? "a request";
        options.Log(OneLine($"Refused {what}: {error.Code} {error.Message}"));
        Refused?.Invoke(command, error);
        return error;
    }

    /// <summary>
    /// What a player wrote can't break a line of the log, nor hide or reorder what follows it: line breaks, controls and
    /// format characters (such as a direction override) become spaces.
    /// </summary>
    private static string OneLine(string text)
    {
        var line = new StringBuilder(text.Length);
        Span<char> letter = stackalloc char[2];
        foreach (var rune in text.ReplaceLineEndings(" ").EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
                line.Append(' ');
            else
                line.Append(letter[..rune.EncodeToUtf16(letter)]);
        }

        return line.ToString();
    }

    private static string NamesIn(MultiCommand commands) =>
        $"[{string.Join(", ", commands.Select(command => command.GetType().Name).Distinct())}]";
}
