/*
 * Carries a refusal to the client as a numeric code with a short text. The static fields hold the
 * named refusals, each built once by Named when the class is initialized, with codes between 101
 * and 134; that keeps them clear of the codes from 1000 up that the game rules supply. A receiver
 * should compare Code, not objects: the class does not override equality, so an error made through
 * Id2Message is not equal to a named instance even when both have the same code.
 */
namespace Garnock.Protocol.Events;

/// <summary>A refused request. The named instances are shared: never change them.</summary>
public sealed class ErrorEvent : EventBase
{
    public static readonly ErrorEvent InvalidQueryData = Named(101, "Invalid query data.");
    public static readonly ErrorEvent EmptyQuery = Named(102, "Empty query.");
    public static readonly ErrorEvent NoCommandsInRequest = Named(103, "No commands in request.");
    public static readonly ErrorEvent InvalidMultiEventsTimeOrder = Named(104, "Invalid multi events time order.");
    public static readonly ErrorEvent CommandTimeIsLessThanLastUpdateTime =
        Named(105, "Command time is less than last update time.");
    public static readonly ErrorEvent CommandTimeIsBiggerThanCurrentTime =
        Named(106, "Command time is bigger than current time.");
    public static readonly ErrorEvent InvalidSign = Named(107, "Invalid sign.");
    public static readonly ErrorEvent InvalidDistributedNode = Named(108, "Invalid distributed node.");
    public static readonly ErrorEvent ServerNotStartedCorrectly = Named(109, "Server not started correctly.");
    public static readonly ErrorEvent FacebookOAuthError = Named(110, "Facebook OAuth error.");
    public static readonly ErrorEvent InvalidCurrentAccessTokenInput = Named(111, "Invalid current access token input.");
    public static readonly ErrorEvent SocialAccountAlreadyConnected = Named(112, "Social account already connected.");
    public static readonly ErrorEvent GetUserByAccessTokenFailed = Named(113, "Get user by access token failed.");
    public static readonly ErrorEvent InvalidSwitchFacebookAccountToken = Named(114, "Invalid switch facebook account token.");
    public static readonly ErrorEvent SwitchFacebookAccountTokenTimeHasExpired =
        Named(115, "SwitchFacebookAccountToken time has expired.");
    public static readonly ErrorEvent GetOrCreateUserFailed = Named(116, "Get or create user failed.");
    public static readonly ErrorEvent NotSupportedSocialId = Named(117, "Not supported social Id.");
    public static readonly ErrorEvent GoogleOAuthRequestError = Named(118, "Google OAuth request error.");
    public static readonly ErrorEvent InvalidJson = Named(119, "Invalid json.");
    public static readonly ErrorEvent InvalidProfileId = Named(120, "Invalid profile id.");
    public static readonly ErrorEvent HelpNotAvailable = Named(121, "Help not available.");
    public static readonly ErrorEvent InvalidServerVersion = Named(122, "InvalidServerVersion.");
    public static readonly ErrorEvent InvalidReceiverUserId = Named(123, "InvalidReceiverUserId.");
    public static readonly ErrorEvent NoFinishedRatingGroups = Named(124, "No finished rating groups.");
    public static readonly ErrorEvent InvalidCommandParameters = Named(125, "Invalid command parameters.");
    public static readonly ErrorEvent DDosProtectionActivated = Named(126, "DDos protection activated.");
    public static readonly ErrorEvent InvalidGameVersion = Named(127, "Invalid game version.");
    public static readonly ErrorEvent UserNotExist = Named(128, "User not exist.");
    public static readonly ErrorEvent InvalidInviteCode = Named(129, "Invalid invite code.");
    public static readonly ErrorEvent ObsoleteSession = Named(130, "Obsolete session");
    public static readonly ErrorEvent InvalidStoreVersion = Named(131, "Invalid store version");
    public static readonly ErrorEvent Rassinhron = Named(132, "Rassinhron");
    /// <summary>
    /// No named error has code 133: the codes run from 101 to 132 without a gap and go on at 134.
    /// Nothing here checks for duplicates, so a new entry needs a number that is still free.
    /// </summary>
    public static readonly ErrorEvent GameIdNotExists = Named(134, "Game id not exists");

    /// <summary>The code of a named error or, from 1000 up, of the <c>ActionResult</c> with which the rules refused.</summary>
    public int Code { get; set; }

    /// <summary>
    /// Null until it is set, as in a new instance from Id2Message, whose Code is then 0.
    /// </summary>
    public string Message { get; set; }

    /// <summary>
    /// Errors share this one message id, and Code tells them apart: InvalidSign has id 1002 and
    /// Code 107.
    /// </summary>
    public override int GetId() => 1002;

    /// <summary>
    /// A null Message gives the empty text, so the result can be logged or joined without a null
    /// check.
    /// </summary>
    public override string ToString() => Message ?? "";

    /// <summary>
    /// Makes a new object at each call, so it belongs in a static field initializer; calling it
    /// from a property would lose the shared instance.
    /// </summary>
    private static ErrorEvent Named(int code, string message) => new() { Code = code, Message = message };
}
