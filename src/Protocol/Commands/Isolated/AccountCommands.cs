namespace Garnock.Protocol.Commands.Isolated;

public sealed class LoginCommand : IsolatedCommandBase
{
    /// <summary>The device's login id: see <c>LoginAccesToken</c>.</summary>
    public string Login { get; set; }

    public string Password { get; set; }

    public override int GetId() => 2;

    public override string ToString() => Describe($"Login: {Mask}, Password: {Mask}");
}

public sealed class LoginWithPellicorCommand : IsolatedCommandBase
{
    public string PellicorToken { get; set; }

    /// <summary>The identity cached after an account switch; -1 when there is none.</summary>
    public int UserId { get; set; }

    public string Sign { get; set; }
    public string LoginAccessToken { get; set; }
    public string FacebookToken { get; set; }
    public string GoogleToken { get; set; }

    public override int GetId() => 151;
}

public sealed class ConnectFacebookAccountCommand : IsolatedCommandBase
{
    public string FacebookAccessToken { get; set; }
    public string CurrentAccessToken { get; set; }

    public override int GetId() => 72;

    public override string ToString() => Describe($"FacebookAccessToken: {Mask}, CurrentAccessToken: {Mask}");
}

public sealed class ConnectGoogleAccountCommand : IsolatedCommandBase
{
    public string GoogleAccessToken { get; set; }
    public string CurrentAccessToken { get; set; }

    public override int GetId() => 93;

    public override string ToString() => Describe($"GoogleAccessToken: {Mask}, CurrentAccessToken: {Mask}");
}

public sealed class ConnectPellicorAccountCommand : IsolatedCommandBase
{
    public string PellicorToken { get; set; }
    public string CurrentAccessToken { get; set; }
    public string FacebookToken { get; set; }
    public string GoogleToken { get; set; }

    public override int GetId() => 152;

    public override string ToString() =>
        Describe($"PellicorToken: {Mask}, CurrentAccessToken: {Mask}, FacebookToken: {Mask}, GoogleToken: {Mask}");
}

public sealed class SwitchSocialAccountCommand : IsolatedCommandBase
{
    public string SwitchToken { get; set; }

    public override int GetId() => 73;

    public override string ToString() => Describe($"SwitchToken: {Mask}");
}

/// <summary>Opens the game; the answer carries the player's whole state.</summary>
public sealed class RegisterCommand : IsolatedCommandBase
{
    public override int GetId() => 3;

    public override string ToString() => nameof(RegisterCommand);
}

public sealed class ResetProfileCommand : IsolatedCommandBase
{
    public override int GetId() => 47;

    public override string ToString() => nameof(ResetProfileCommand);
}

public sealed class ApplyPaymentCommand : IsolatedCommandBase
{
    public override int GetId() => 79;

    public override string ToString() => nameof(ApplyPaymentCommand);
}

/// <summary>Asks for nothing but the header of a reply.</summary>
public sealed class SyncCommand : IsolatedCommandBase
{
    public override int GetId() => 86;

    public override string ToString() => nameof(SyncCommand);
}

public sealed class GetUserProfileCommand : IsolatedCommandBase
{
    public int UserId { get; set; }

    public override int GetId() => 99;

    public override string ToString() => Describe($"UserId: {UserId}");
}
