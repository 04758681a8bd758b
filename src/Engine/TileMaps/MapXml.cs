/*
 * Gives the map and tile-set parsers one way in and shared readers for attributes. Read parses the
 * text, checks the root's name and runs the caller's reader inside its own try, so a bad number
 * deep in a layer surfaces as one InvalidDataException that names the file.
 */
using System.Xml;
using System.Xml.Linq;

namespace Engine.TileMaps;

/// <summary>What map and tile-set documents have in common. An absent attribute reads as empty or 0.</summary>
internal static class MapXml
{
    public static T Read<T>(string xml, string rootName, string fileName, Func<XElement, T> read)
    {
        try
        {
            var root = XElement.Parse(xml);
            // The reader has to finish its work before it returns, since a lazy query enumerated
            // later would throw outside this catch.
            return root.Name == rootName ? read(root) : throw new InvalidDataException($"it does not start with <{rootName}>");
        }
        catch (Exception exception) when (exception is XmlException or InvalidDataException or FormatException or OverflowException
            or ArgumentException)
        {
            throw new InvalidDataException($"{fileName} is malformed: {exception.Message}", exception);
        }
    }

    public static string Text(this XElement element, string attribute) => (string?)element.Attribute(attribute) ?? "";

    public static int Integer(this XElement element, string attribute) => (int?)element.Attribute(attribute) ?? 0;

    /// <summary>
    /// A name that occurs twice makes ToDictionary throw an ArgumentException, which Read reports
    /// as a malformed file.
    /// </summary>
    public static Dictionary<string, string> Properties(this XElement element) => element.Elements("properties").Elements("property")
        .ToDictionary(property => property.Text("name"), property => (string?)property.Attribute("value") ?? property.Value);
}
