/*
 * Builds the nodes behind the pools of TextContent and HeaderTextContent. The templates go through
 * Create, which makes the labels, stacks them in a column and attaches the content to it. They
 * differ in width and font sizes, and the header version adds a line on top.
 */
namespace Hollowmere.Client.Ui.Tooltips;

partial class TextContent
{
    /// <summary>The pool of the texts that a story character says.</summary>
    public const string CharacterDialogKey = "CharacterDialogText";

    /// <summary>A column of the four lines, whose text wraps at <paramref name="width"/>.</summary>
    protected static T Create<T>(float width, float titleSize, float textSize, Label? header = null) where T : TextContent, new()
    {
        var content = new T
        {
            TitleLabel = Kit.Text("", titleSize).Tinted(Kit.Navy).Also(new SizeFitter { MaxSize = new(width, 200) }),
            TextLabel = Kit.Text("", textSize).Also(new SizeFitter { MaxSize = new(width, 600) }),
            TimerLine = Kit.IconText("Icons/Clock", size: 25),
            StorageLabel = Kit.Note().Fitted(),
        };
        // The gap follows the title: size 30 gives 6, size 42 gives 8.4. The plain texts pass a
        // null header.
        Kit.Column(titleSize / 5, header, content.TitleLabel, content.TextLabel, content.TimerLine, content.StorageLabel)
            .Also(content);
        return content;
    }

    [Template("Pools/TextContent")]
    private static TextContent ForTooltip() => Create<TextContent>(width: 400, titleSize: 30, textSize: 25);

    [Template($"Pools/TextContent/{CharacterDialogKey}")]
    private static TextContent ForCharacter() => Create<TextContent>(width: 680, titleSize: 42, textSize: 32);
}

partial class HeaderTextContent
{
    [Template("Pools/HeaderTextContent")]
    private static HeaderTextContent Template()
    {
        // Made before the content because Create places it in the column; the field can be set
        // only once the content exists.
        var header = Kit.Text("", 30).Tinted(Kit.Navy).Fitted();
        var content = Create<HeaderTextContent>(width: 400, titleSize: 30, textSize: 25, header);
        content._header = header;
        return content;
    }
}
