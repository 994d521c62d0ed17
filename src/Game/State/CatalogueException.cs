namespace Zvz.Game.State;

/// <summary>A catalogue that cannot be read: its resource, and the record element (1-based, in document order) it stopped at.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException(string resource, string elementName, int element, string message, Exception? inner = null)
        : base(message, inner)
    {
        Resource = resource;
        ElementName = elementName;
        Element = element;
    }

    public string Resource { get; }
    public string ElementName { get; }
    /// <summary>The record element the load stopped at, 1 for the first; 0 when the document itself could not be read.</summary>
    public int Element { get; }

    /// <summary>The one line the log gets: which catalogue, what went wrong, and where.</summary>
    public string LogLine => Element > 0
        ? $"catalogue {Resource}: {Message} at {ElementName} element {Element}"
        : $"catalogue {Resource}: {Message}";
}
