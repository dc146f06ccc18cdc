/*
 * Splits an SVG into pictures and shared definitions, and puts standalone documents together from
 * them. The constructor fills both dictionaries, which are only read afterwards. Each symbol
 * becomes an Artwork that keeps its own markup, and Compose wraps such markup with the definitions
 * that it refers to, directly or through others.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Varnhold.Engine.Assets;

/// <summary>An SVG file whose symbols are pictures and whose definitions are the kit that they share.</summary>
public sealed partial class ArtSheet
{
    private readonly string name;
    private readonly string rootAttributes;
    private readonly Dictionary<string, string> definitions = [];
    private readonly Dictionary<string, Artwork> artworks = [];

    public ArtSheet(string name, string svg)
    {
        this.name = name;
        var root = XElement.Parse(svg);
        // Compose adds a viewport of its own, and a second viewBox on the same element would be
        // invalid XML.
        rootAttributes = string.Join(' ', root.Attributes().Where(static each => each.Name != "viewBox"));

        // Elements nested in symbols or in other definitions are stored too. An id that occurs
        // twice among the pictures, or twice among the definitions, makes Add throw.
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id")?.Value is not { } id)
                continue;

            if (element.Name.LocalName == "symbol")
                artworks.Add(id, ReadSymbol(id, element));
            else
                definitions.Add(id, element.ToString(SaveOptions.DisableFormatting));
        }
    }

    public IReadOnlyCollection<Artwork> Artworks => artworks.Values;

    public Artwork this[string id] =>
        artworks.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"There is no picture {name}#{id}.");

    public bool Contains(string id) => artworks.ContainsKey(id);

    /// <summary>A document of the markup and just those definitions that it needs.</summary>
    internal string Compose(string markup, string viewport)
    {
        var document = new StringBuilder($"<svg {rootAttributes} {viewport}><defs>");
        var included = new HashSet<string>();
        Include(markup);
        return document.Append("</defs>").Append(markup).Append("</svg>").ToString();

        void Include(string user)
        {
            // Ids within the fragment are marked before its references are followed. Nested
            // elements are thus not emitted twice, and a cycle ends: if a uses b and b uses a, a
            // is already marked when b is read.
            foreach (Match own in Id().Matches(user))
                included.Add(own.Groups[1].Value);

            foreach (Match reference in Reference().Matches(user))
            {
                string id = reference.Groups[1].Value;
                if (included.Contains(id))
                    continue;

                string definition = definitions.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"{name} lacks #{id}.");
                document.Append(definition);
                Include(definition);
            }
        }
    }

    private static float[]? Numbers(XAttribute? attribute) =>
        attribute?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(static number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();

    [GeneratedRegex("""(?:href="|url\()#([\w-]+)""")]
    private static partial Regex Reference();

    [GeneratedRegex("""\bid="([\w-]+)""")]
    private static partial Regex Id();

    private Artwork ReadSymbol(string id, XElement symbol)
    {
        // The pattern rejects a missing attribute as well as any count of numbers other than four.
        if (Numbers(symbol.Attribute("viewBox")) is not [var x, var y, var width, var height])
            throw new FormatException($"{name}#{id} has no viewBox.");

        var slice = Numbers(symbol.Attribute("data-slice")) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
        var style = symbol.Attributes().Where(static each => each.Name.LocalName is not ("id" or "viewBox" or "data-slice"));
        // A symbol is not drawn by itself, so its content moves into a group, which keeps
        // attributes such as a fill for the children to inherit.
        var group = new XElement(symbol.Name.Namespace + "g", style, symbol.Elements());
        string markup = group.ToString(SaveOptions.DisableFormatting);
        // SVG's y points down and Bounds' y up: a viewBox of "-50 -80 100 100" gives y from -20 to
        // 80.
        return new Artwork(this, $"{name}#{id}", markup, new Rect(x, -y - height, width, height), slice);
    }
}
