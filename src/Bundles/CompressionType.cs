namespace Kelvane.Bundles;

// TODO: only what start-up calls is here.
public enum CompressionType
{
    ATC,
    ETC,
    PVRTC,
    DXT,
    ETC2,
}
