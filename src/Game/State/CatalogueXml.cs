using System.Collections;
using System.Globalization;
using System.Xml;
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.State;

/// <summary>Reading of the catalogue documents shared by the level and character parsers.</summary>
internal static class CatalogueXml
{
    /// <summary>Loads the text resource and parses it as one XML document; document type definitions are refused.</summary>
    /// <summary>Runs a catalogue's load when its scene starts. A shipped catalogue that breaks means the game cannot be
    /// played: its one clear line goes to the log and the run ends cleanly; the records read before the bad element stay.</summary>
    /// <returns>The line that said why the load stopped, or null when it read the whole catalogue.</returns>
    public static string? LoadOrEndRun(Action parse, Engine engine)
    {
        try
        {
            parse();
            return null;
        }
        catch (CatalogueException e)
        {
            Debug.LogError(e.LogLine);
            engine.RequestQuit();
            return e.LogLine;
        }
    }

    public static XmlDocument Load(string resource, string elementName)
    {
        string text;
        try { text = Resources.LoadText(resource); }
        catch (KeyNotFoundException e) { throw new CatalogueException(resource, elementName, 0, e.Message, e); }

        var doc = new XmlDocument { XmlResolver = null };
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            doc.Load(reader);
        }
        catch (XmlException e) { throw new CatalogueException(resource, elementName, 0, e.Message, e); }
        return doc;
    }

    /// <summary>Builds one record per selected node, in document order. A bad element stops the load there; the records
    /// already handed to <paramref name="add"/> stay. The node enumeration is released either way.</summary>
    public static void ForEach(XmlDocument doc, string resource, string elementName, Action<XmlElement> add)
    {
        XmlNodeList? nodes = doc.SelectNodes("/xml/" + elementName);
        if (nodes == null) return;
        IEnumerator e = nodes.GetEnumerator();
        int position = 0;
        try
        {
            while (e.MoveNext())
            {
                position++;
                try { add((XmlElement)e.Current!); }
                catch (Exception ex) when (ex is FormatException or OverflowException or MissingPartException)
                {
                    throw new CatalogueException(resource, elementName, position, ex.Message, ex);
                }
            }
        }
        finally
        {
            (e as IDisposable)?.Dispose();
        }
    }

    public static string Attribute(XmlElement element, string name) =>
        element.HasAttribute(name) ? element.GetAttribute(name) : throw new MissingPartException($"missing attribute \"{name}\"");

    /// <summary>The inner text of the first child element of that name.</summary>
    public static string Text(XmlElement element, string child) =>
        (element[child] ?? throw new MissingPartException($"missing child element \"{child}\"")).InnerText;

    public static int Integer(string text, string what)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out int value))
            return value;
        throw new FormatException($"\"{what}\" is not a decimal integer: \"{text}\"");
    }

    internal sealed class MissingPartException(string message) : Exception(message);
}
