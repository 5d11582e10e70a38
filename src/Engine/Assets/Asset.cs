namespace Kelvane.Engine;

/// <summary>Named content that many nodes share: a picture, a sound, a data record. Cloning a node never copies one.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
