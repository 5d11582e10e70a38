namespace Garnock.Serialization.Xml;

public enum DictionaryLinkerMode
{
    Normal = 0,

    /// <summary>Skips links that throw <see cref="KeyNotFoundException"/>. An id missing from a section still fails.</summary>
    IgnoreErrors = 1,
}

/// <summary>Resolves the references between prototypes, in reading order, once every section exists.</summary>
public sealed class DictionaryLinker
{
    private readonly List<LinkAction> _linkActions = [];

    public void CreateLink(Action<Dictionary> linkAction, string linkName) =>
        _linkActions.Add(new LinkAction(linkAction, linkName));

    public void Link(Dictionary dictionary, DictionaryLinkerMode mode)
    {
        foreach (var link in _linkActions)
        {
            try
            {
                link.Action(dictionary);
            }
            catch (KeyNotFoundException)
            {
                if (mode == DictionaryLinkerMode.Normal)
                    throw new KeyNotFoundException($"Link '{link.Name}' not found.");
            }
            catch (Exception error)
            {
                throw new InvalidOperationException($"Link '{link.Name}' failed.\r\n{error.Message}", error);
            }
        }
    }

    private readonly record struct LinkAction(Action<Dictionary> Action, string Name);
}
