using System.Globalization;

namespace Garnock.Utilities.Login;

/// <summary>A login identity in its text form: the network's number, an underscore and the login.</summary>
public sealed class LoginAccesToken
{
    private LoginAccesToken(SocialNet net, string login)
    {
        Net = net;
        Login = login;
    }

    public SocialNet Net { get; }

    public string Login { get; }

    public static string AsString(SocialNet net, string? login) => $"{(byte)net}_{login}";

    public static LoginAccesToken FromString(string text)
    {
        if (text.Split('_', 2) is not [var net, var login])
            throw new FormatException("A login token is a network number and a login, joined by an underscore.");

        return new LoginAccesToken((SocialNet)byte.Parse(net, CultureInfo.InvariantCulture), login);
    }
}
