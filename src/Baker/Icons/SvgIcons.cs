/*
 * Makes a rendering job for each SVG file under the icons folder and reports XML faults as content
 * faults.
 */
using System.Xml;

namespace Hollowmere.Baker.Icons;

/// <summary>Every <c>content/icons/A/B.svg</c> becomes the sprite "A/B".</summary>
internal sealed class SvgIcons() : PictureFamily("Icons")
{
    private const string Folder = "icons/";
    private const string Extension = ".svg";

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        content.List(Folder, "*" + Extension)
            .Select(file => Sprite(file[Folder.Length..^Extension.Length], bake => Render(bake, file)));

    private static Picture Render(BakeContext bake, string file)
    {
        try
        {
            return SvgIcon.Render(bake.ReadText(file));
        }
        catch (XmlException fault)
        {
            // The XML fault knows its line but not its file, which is added here for the build's
            // report.
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
    }
}
