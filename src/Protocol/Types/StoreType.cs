namespace Garnock.Protocol.Types;

/// <summary>The store that the client was installed from.</summary>
public enum StoreType
{
    Undefined = -1,
    GooglePlay = 0,
    AppleStore = 1,
}
