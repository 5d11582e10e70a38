/*
 * Failure codes that NotifierErrorEvent carries as one byte. The numbers are part of the wire
 * format, so changing one alters its meaning for the other side.
 */
namespace Garnock.Notifier.Protocol.Events;

public enum NotifierError : byte
{
    AuthorizationFailed = 0,
    NeedAuthorization = 1,
    EnterChanelFailed = 2,
    ExitChanelFailed = 3,
    SendMessageFailed = 4,
    InvalidSecret = 5,
    InvalidChanelId = 6,
    ChanelNotExists = 7,
    InvalidLogFiltersJson = 8,
    ServerStatError = 9,
    InvalidUserId = 10,
    GetLogFileNamesFailed = 11,
    ClearLogsFailed = 12,
    DisconnectNotRegisteredFailed = 13,
    CheckLoggerFailed = 14,
    InvalidLogFileName = 15,
    Internal = 16,
}
