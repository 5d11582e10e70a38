namespace Garnock.Domain.Props.Utils;

/// <summary>The configuration document is broken.</summary>
public sealed class DictionaryFormatException(string message) : Exception(message);
