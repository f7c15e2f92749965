using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Checks an SVG's XML before the SVG library sees it, since the library follows links and recurses
/// without limit: the markup must be well-formed, have an <c>&lt;svg&gt;</c> root and nest no deeper than
/// <see cref="MaxNesting"/>; document type declarations and their entities are refused; and every
/// reference that leaves the drawing (an <c>href</c> or <c>url(…)</c> to a web address, a file or a
/// <c>data:</c> document) is removed, so art never opens a connection or reads a file. References to
/// the drawing's own elements (<c>#id</c>) stay.
/// </summary>
public static partial class SvgMarkup
{
    /// <summary>Deepest element nesting read. The shipped art nests four levels; each level costs the library stack.</summary>
    public const int MaxNesting = 64;

    private static readonly XmlReaderSettings Reading = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The markup of <paramref name="svg"/> made safe to draw. Throws <see cref="ArtException"/> naming <paramref name="sourceName"/> when it is not.</summary>
    public static byte[] Checked(byte[] svg, string sourceName)
    {
        XDocument document = Read(svg, sourceName);
        if (document.Root is not { Name.LocalName: "svg" } root)
            throw new ArtException(sourceName, $"is not an SVG drawing: its root element is <{document.Root?.Name.LocalName}>, not <svg>.");
        RemoveExternalReferences(root);
        using var output = new MemoryStream();
        document.Save(output, SaveOptions.DisableFormatting);
        return output.ToArray();
    }

    private static XDocument Read(byte[] svg, string sourceName)
    {
        try
        {
            // One pass to measure the nesting before building anything deep.
            using (var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Reading))
                while (reader.Read())
                    if (reader.Depth > MaxNesting)
                        throw new ArtException(sourceName, $"is not a readable SVG: its elements are nested deeper than {MaxNesting} levels (line {((IXmlLineInfo)reader).LineNumber}).");
            using var again = XmlReader.Create(new MemoryStream(svg, writable: false), Reading);
            return XDocument.Load(again);
        }
        catch (XmlException e)
        {
            throw new ArtException(sourceName, $"is not a readable SVG: {e.Message}", e);
        }
    }

    private static void RemoveExternalReferences(XElement root)
    {
        foreach (XElement element in root.DescendantsAndSelf().ToList())
        {
            foreach (XAttribute attribute in element.Attributes().ToList())
                if (LeavesTheDrawing(attribute)) attribute.Remove();
            if (element.Name.LocalName == "style" && LeavesTheDrawing(element.Value)) element.Value = "";
        }
    }

    private static bool LeavesTheDrawing(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? !attribute.Value.TrimStart().StartsWith('#') : LeavesTheDrawing(attribute.Value);

    /// <summary>Whether a style or presentation value points anywhere but at an element of the drawing.</summary>
    private static bool LeavesTheDrawing(string value) =>
        ImportRule().IsMatch(value) || UrlTarget().Matches(value).Any(match => !match.Groups["target"].Value.StartsWith('#'));

    [GeneratedRegex(@"url\(\s*['""]?(?<target>[^'"")]*)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlTarget();

    [GeneratedRegex(@"@import", RegexOptions.IgnoreCase)]
    private static partial Regex ImportRule();
}
