/*
 * Lays out the commands about accounts: logging in, linking social accounts, registering, syncing
 * and writing settings. They derive from RecordSerializer directly, so no command time precedes
 * their fields, as it does for profile commands. Most carry only strings and ids, and several have
 * no fields at all.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class LoginCommandSerializer() : RecordSerializer<LoginCommand>(layout => layout
    .String(c => c.Login)
    .String(c => c.Password));

/// <summary>
/// Five strings in a row give the reader nothing to tell them apart by, so swapping two of them
/// would still read without error but put tokens in the wrong properties.
/// </summary>
internal sealed class LoginWithPellicorCommandSerializer() : RecordSerializer<LoginWithPellicorCommand>(layout => layout
    .Int(c => c.UserId)
    .String(c => c.Sign)
    .String(c => c.PellicorToken)
    .String(c => c.LoginAccessToken)
    .String(c => c.FacebookToken)
    .String(c => c.GoogleToken));

internal sealed class ConnectFacebookAccountCommandSerializer() : RecordSerializer<ConnectFacebookAccountCommand>(layout => layout
    .String(c => c.CurrentAccessToken)
    .String(c => c.FacebookAccessToken));

internal sealed class ConnectGoogleAccountCommandSerializer() : RecordSerializer<ConnectGoogleAccountCommand>(layout => layout
    .String(c => c.CurrentAccessToken)
    .String(c => c.GoogleAccessToken));

internal sealed class ConnectPellicorAccountCommandSerializer() : RecordSerializer<ConnectPellicorAccountCommand>(layout => layout
    .String(c => c.CurrentAccessToken)
    .String(c => c.PellicorToken)
    .String(c => c.FacebookToken)
    .String(c => c.GoogleToken));

internal sealed class SwitchSocialAccountCommandSerializer() : RecordSerializer<SwitchSocialAccountCommand>(layout => layout
    .String(c => c.SwitchToken));

/// <summary>
/// This command and the three after it have no body; their type is all that is sent.
/// </summary>
internal sealed class RegisterCommandSerializer : RecordSerializer<RegisterCommand>;

internal sealed class ResetProfileCommandSerializer : RecordSerializer<ResetProfileCommand>;

internal sealed class ApplyPaymentCommandCommandSerializer : RecordSerializer<ApplyPaymentCommand>;

internal sealed class SyncCommandSerializer : RecordSerializer<SyncCommand>;

internal sealed class GetUserProfileCommandSerializer() : RecordSerializer<GetUserProfileCommand>(layout => layout
    .Int(c => c.UserId));

/// <summary>
/// Uses the same key and value codecs as the profile's Settings, so both must change together if
/// the key encoding does.
/// </summary>
internal sealed class WriteSettingsCommandSerializer() : RecordSerializer<WriteSettingsCommand>(layout => layout
    .Map(c => c.Values, Codec.SettingKey, Codec.String));
