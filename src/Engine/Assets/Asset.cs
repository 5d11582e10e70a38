using System.Text;

namespace Kelvane.Engine;

/// <summary>Named content that many nodes share: a picture, a sound, a data record. Cloning a node never copies one.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    /// <summary>What follows the last "/" of the name.</summary>
    public string ShortName => Name[(Name.LastIndexOf('/') + 1)..];

    /// <summary>Its bundle has been unloaded, and took it along.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>Frees what the platform holds for it. Using the asset again makes that anew.</summary>
    public virtual void Release()
    {
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

/// <summary>A file that the engine has no reader for, as it stands.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
