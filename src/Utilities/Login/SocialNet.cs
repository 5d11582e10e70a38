namespace Garnock.Utilities.Login;

/// <summary>The network that vouches for a login.</summary>
public enum SocialNet : byte
{
    Android = 1,
    iOs = 2,
    Facebook = 3,
    Pellicor = 4,
}
