namespace Hollowmere.Playtests.Galleries;

/// <summary>Finds on the screen what a player would take for a fault.</summary>
internal static class ScreenChecks
{
    public static List<string> FindFaults() =>
    [
        .. from label in Playtest.All<Label>()
           where IsSeen(label)
           let fault = FaultOf(label)
           where fault is not null
           select $"{label.Node.Path}: \"{label.Text}\" {fault}.",
        .. from frame in Playtest.All<WindowFrame>()
           where frame.Page is not null && Overflows(frame.Page)
           select $"{frame.Node.Path}: its children need {frame.Page.ContentSize(Axis.X)} x {frame.Page.ContentSize(Axis.Y)}.",
        .. TitlesSeenAtOnce(),
    ];

    /// <summary>A window beneath another shows only the title on top; two ribbons, one above the other, read as one window twice.</summary>
    private static IEnumerable<string> TitlesSeenAtOnce()
    {
        var titles = Playtest.All<WindowFrame>().Select(frame => frame.Title).OfType<Label>()
            .Where(title => title.Node.ActiveInScene && IsSeen(title)).ToList();
        return titles.Count > 1 ? [$"{string.Join(" and ", titles.Select(title => $"\"{title.Text}\""))} show as titles at once."] : [];
    }

    private static string? FaultOf(Label label) => label switch
    {
        _ when label.Text.Contains(Localization.NotFoundSuffix) => "is a raw key",
        _ when label.Text.Contains("{0}") => "has a place that was never filled",
        { LacksSprites: true } => "names a sprite that doesn't exist",
        { Overflows: true } when label.Node.GetInParent<InputField>() is null => $"overflows its box of {label.UiNode.Size}",
        _ when WrapsInItsButton(label) => $"wraps onto {label.LineCount} lines in its button",
        _ when IsUnderTheLeastSize(label) => $"is drawn at {SizeOnCanvas(label):0.#}, under the least text size of {Kit.LeastTextSize:0.#}",
        _ => null,
    };

    /// <summary>A button's caption that the layout had to break reads as cramped; one broken on purpose has its own line ends.</summary>
    private static bool WrapsInItsButton(Label label) =>
        label.Node.GetInParent<KitButton>() is { } button && button.Label == label && label.LineCount > label.Text.Split('\n').Length;

    /// <summary>Children may reach a little into the page's margins, but not onto the frame.</summary>
    private static bool Overflows(ColumnLayout page)
    {
        const float slack = 48;
        return page.ContentSize(Axis.X) > page.UiNode.Width + slack || page.ContentSize(Axis.Y) > page.UiNode.Height + slack;
    }

    /// <summary>A window's text, shrunk to fit or scaled with its part of the window, is still no smaller than the style allows.</summary>
    private static bool IsUnderTheLeastSize(Label label) =>
        label.Text.Trim().Length > 0 && label.Node.GetInParent<Window>() is not null && SizeOnCanvas(label) < Kit.LeastTextSize - 0.01f;

    private static float SizeOnCanvas(Label label)
    {
        var canvas = label.Node.GetInParent<Canvas>();
        var scale = label.UiNode.Height > 0 ? label.UiNode.WorldRect.Height / label.UiNode.Height : 1;
        return label.ShownFontSize * scale / (canvas?.Scale ?? 1);
    }

    private static bool IsSeen(Label label)
    {
        for (var node = label.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }

        return label is { Enabled: true, Alpha: > 0 };
    }
}
