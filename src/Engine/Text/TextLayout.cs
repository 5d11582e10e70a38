using System.Numerics;
using System.Text;

namespace Kelvane.Engine;

/// <summary>One laid-out line: its first character, its width, and its extent downwards from the top of the text.</summary>
internal readonly record struct TextLine(int First, int Count, float Width, float Top, float Baseline, float Bottom);

/// <summary>Breaks symbols into lines. It keeps its buffers, so that laying out again allocates nothing.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of an inline picture, in ems.</summary>
    public const float PictureHeight = 1.2f;

    // Text measured at one width must fit again when it is given exactly that width.
    private const float Slack = 0.01f;

    public List<TextSymbol> Symbols { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The factor by which the text was shrunk.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Size { get; private set; }

    /// <summary>The rectangle that the text is placed in.</summary>
    public RectF Box { get; set; }

    public Align Align { get; set; }

    /// <summary>What the text covers, in the space of <see cref="Box"/>.</summary>
    public RectF Bounds => new(Box.Min + (Box.Size - Size) * Align.ToShares(), Size);

    public bool BrokeAWord { get; private set; }

    /// <summary>Whether a short word that belongs with the next ends a line, as holding it took a line more or broke a word.</summary>
    public bool LetGoAShortWord => ShortWordsLetGo > 0;

    /// <summary>How many short words that belong with the next end a line, as holding them all took a line more or broke a word.</summary>
    public int ShortWordsLetGo { get; private set; }

    /// <summary>The width that the lines were last broken at.</summary>
    private float _width;

    /// <summary>Whether a line may end after a short word that belongs with the next only where no other break fits.</summary>
    private bool _holdsShortWords;

    /// <summary>The space after the first short word that a line of the last layout ended before, to keep it with the next; -1 where none.</summary>
    private int _firstHeldSpace;

    /// <summary>The spaces after short words that may end a line as any word may, as holding them took a line more.</summary>
    private readonly List<int> _letGo = [];

    /// <summary>The spaces of <see cref="_letGo"/> as the lines were first laid out, which evening them may not add to.</summary>
    private readonly List<int> _letGoFirst = [];

    /// <summary>
    /// A Russian word of two or three letters that runs straight into a space, as «за», «из», «для», «это» or «наш», reads as
    /// the start of the words after it: Russian typesetting leaves no such preposition, conjunction, particle or pronoun at a
    /// line's end. One with a mark after it, as «мал,» or «дел.», ends its phrase and may end a line.
    /// </summary>
    private const int LongestShortWord = 3;

    /// <summary>The left end of a line's baseline.</summary>
    public Vector2 Start(in TextLine line) => new(Box.X + (Box.Width - line.Width) * Align.ToShares().X, Bounds.YMax - line.Baseline);

    /// <summary>The cell of a character, as high as its line. Past the last one it is the empty cell at the end.</summary>
    public RectF CellOf(int index)
    {
        var line = Lines[0];
        foreach (var later in Lines)
            line = later.First <= index ? later : line;

        var x = Start(line).X;
        for (var i = line.First; i < Math.Min(index, Symbols.Count); i++)
            x += Advance(i);

        return new RectF(x, Bounds.YMax - line.Bottom, index < Symbols.Count ? Advance(index) : 0, line.Bottom - line.Top);
    }

    public float Advance(int index)
    {
        var symbol = Symbols[index];
        var ems = symbol.CodePoint switch
        {
            '\n' => 0,
            '\t' => 4 * Typeface.Advance(' '),
            TextSymbol.PictureCode => PictureHeight * (symbol.Picture is { } picture ? picture.Size.X / picture.Size.Y : 1),
            _ => Typeface.Advance(symbol.CodePoint),
        };
        return ems * symbol.Size * Scale;
    }

    public void Arrange(float width, float lineSpacing, float fontSize, float scale = 1) =>
        Arrange(width, lineSpacing, fontSize, scale, lastLineStart: -1);

    /// <param name="lastLineStart">Where a line must begin, whatever would fit before it; none where it is negative.</param>
    /// <remarks>
    /// A short word held with the next, as «за» or «для», is let go again where holding it costs a line or breaks a word: the
    /// first one held on a line, then the next, until the lines are as few as with none held and leave no word alone in the
    /// middle of a sentence where those did not, so that the others stay held. Where letting them all go leaves that word
    /// alone on the last line instead, a two-letter preposition that kept it company stays held: «Щёлкните / по галочке!» rather than
    /// «Щёлкните по / галочке!».
    /// </remarks>
    private void Arrange(float width, float lineSpacing, float fontSize, float scale, int lastLineStart)
    {
        _letGo.Clear();
        ShortWordsLetGo = 0;
        ArrangeOnce(width, lineSpacing, fontSize, scale, lastLineStart, holdsShortWords: true);
        if (_firstHeldSpace < 0)
            return;

        ArrangeOnce(width, lineSpacing, fontSize, scale, lastLineStart, holdsShortWords: false);
        var (fewest, leastBroke, aloneAnyway, lastAlone) = (Lines.Count, BrokeAWord, HoldsAWordAloneInASentence(), EndsOnALoneWord);
        ArrangeOnce(width, lineSpacing, fontSize, scale, lastLineStart, holdsShortWords: true);
        var keptCompany = -1;
        while (_firstHeldSpace >= 0 && !IsFair())
        {
            if (keptCompany < 0 && lastAlone && Lines.Count == fewest && BrokeAWord == leastBroke && !EndsOnALoneWord)
                keptCompany = _letGo.Count;
            _letGo.Add(_firstHeldSpace);
            ArrangeOnce(width, lineSpacing, fontSize, scale, lastLineStart, holdsShortWords: true);
        }

        if (keptCompany >= 0 && EndsOnALoneWord && _letGo.Skip(keptCompany).All(IsPreposition))
        {
            _letGo.RemoveRange(keptCompany, _letGo.Count - keptCompany);
            ArrangeOnce(width, lineSpacing, fontSize, scale, lastLineStart, holdsShortWords: true);
        }

        ShortWordsLetGo = _letGo.Count;

        bool IsFair() => Lines.Count == fewest && BrokeAWord == leastBroke && (aloneAnyway || !HoldsAWordAloneInASentence());
    }

    private void ArrangeOnce(float width, float lineSpacing, float fontSize, float scale, int lastLineStart, bool holdsShortWords)
    {
        _holdsShortWords = holdsShortWords;
        _firstHeldSpace = -1;
        Scale = scale;
        Size = default;
        BrokeAWord = false;
        _width = width;
        Lines.Clear();
        for (var first = 0; first < Symbols.Count;)
        {
            var end = EndOfLine(first, width);
            if (first < lastLineStart && end > lastLineStart)
                end = lastLineStart;
            AddLine(first, end, lineSpacing, fontSize);
            first = end;
        }

        if (Symbols is [] or [.., { CodePoint: '\n' }])
            AddLine(Symbols.Count, Symbols.Count, lineSpacing, fontSize);
    }

    /// <summary>Lays out at the largest scale, down to <paramref name="least"/>, that fits the box with no word broken.</summary>
    public void ArrangeToFit(Vector2 box, bool wrap, float lineSpacing, float fontSize, float least)
    {
        const float shrinkStep = 0.96f;
        for (var scale = 1f; ; scale = MathF.Max(least, scale * shrinkStep))
        {
            Arrange(wrap ? box.X : float.PositiveInfinity, lineSpacing, fontSize, scale);
            if (scale <= least || (Fits(box) && !BrokeAWord))
                return;
        }
    }

    /// <summary>
    /// Where the last of several lines holds one word, breaks the lines again at the narrowest width that takes no line more,
    /// breaks no word and keeps the two-letter words with the next where the first lines did, at the same scale. Where no narrower width brings that word company, or one does only by leaving another
    /// word alone on a line in the middle of a sentence, the last line begins a word or more earlier, where the lines above still
    /// hold the rest at that width or at the width first laid out at, and the line it is taken from is not left with one word in
    /// the middle of a sentence. Where nothing does, as after a line break of the text's own, the lines stay as they are, or as
    /// the narrower width broke them.
    /// </summary>
    public void KeepLastWordCompany(float lineSpacing, float fontSize)
    {
        if (Lines.Count < 2 || !LastLineHoldsOneWord())
            return;

        var (count, scale, broke, widest, laidOutAt) = (Lines.Count, Scale, BrokeAWord, Size.X, _width);
        _letGoFirst.Clear();
        _letGoFirst.AddRange(_letGo);
        var (longer, shorter) = (widest, widest / 2);
        while (longer - shorter > 1)
        {
            var middle = (longer + shorter) / 2;
            Arrange(middle, lineSpacing, fontSize, scale);
            if (Lines.Count > count || (BrokeAWord && !broke) || LetsGoAHeldWord())
                shorter = middle;
            else
                longer = middle;
        }

        Arrange(longer, lineSpacing, fontSize, scale);
        var companied = !LastLineHoldsOneWord();
        if (companied && !HoldsAWordAloneInASentence())
            return;

        // Where the word before it then still ends the line above, it is taken down, and so on, words before it following
        // only while the lines above have room for the rest; the shortest lines that do it first, then those laid out at first.
        // Lines that leave no word alone in the middle of a sentence come before any that do, as «Щёлкните / по кнопке
        // заданий, / чтобы его открыть.», where the shortest lines bring the last word company only by leaving the first alone.
        (float Width, int Start)? takenDown = null;
        foreach (var width in (ReadOnlySpan<float>)[longer, laidOutAt])
        {
            for (var start = WordStartBefore(LastWordStart()); start > 0 && EndOfLine(start, width) == Symbols.Count;
                 start = WordStartBefore(start))
            {
                Arrange(width, lineSpacing, fontSize, scale, start);
                if (Lines.Count != count || (BrokeAWord && !broke) || LetsGoAHeldWord() || LeavesAWordAloneAbove())
                    continue;
                if (!HoldsAWordAloneInASentence())
                    return;

                takenDown ??= (width, start);
            }
        }

        if (companied)
            Arrange(longer, lineSpacing, fontSize, scale);
        else if (takenDown is { } first)
            Arrange(first.Width, lineSpacing, fontSize, scale, first.Start);
        else
            Arrange(widest, lineSpacing, fontSize, scale);
    }

    /// <summary>Whether a short word ends a line that ended no line as the lines were first laid out.</summary>
    private bool LetsGoAHeldWord()
    {
        foreach (var space in _letGo)
        {
            if (!_letGoFirst.Contains(space))
                return true;
        }

        return false;
    }

    /// <summary>Whether a line above the last holds one word alone in the middle of a sentence.</summary>
    public bool HoldsAWordAloneInASentence()
    {
        for (var i = 0; i < Lines.Count - 1; i++)
        {
            if (HoldsOneWord(Lines[i]) && !EndsASentence(Lines[i]))
                return true;
        }

        return false;
    }

    /// <summary>The blank above the first line's capitals and below the last line's tails may hang over the box.</summary>
    public bool Fits(Vector2 box)
    {
        const float blankShare = 0.2f;
        var blank = (Lines[0].Bottom - Lines[0].Top) * blankShare;
        return Size.X <= box.X + Slack && Size.Y - blank <= box.Y + Slack;
    }

    /// <summary>Where the last word of the text begins, after the last blank; 0 where there is none.</summary>
    private int LastWordStart()
    {
        var start = Symbols.Count;
        while (start > 0 && Symbols[start - 1].IsSpace)
            start--;
        while (start > 0 && !Symbols[start - 1].IsSpace)
            start--;
        return start;
    }

    /// <summary>
    /// Where the word before the one that begins at <paramref name="start"/> begins, if a line may well begin there: not after
    /// a one-letter word, nor at a dash standing between spaces. It is 0 where there is no such place in the same paragraph.
    /// </summary>
    private int WordStartBefore(int start)
    {
        for (var i = start - 2; i > 0; i--)
        {
            var symbol = Symbols[i - 1];
            if (symbol.CodePoint == '\n')
                return 0;
            if (symbol.IsSpace && !Symbols[i].IsSpace && !FollowsOneLetterWord(i - 1) && !PrecedesStandingDash(i - 1))
                return i;
        }

        return 0;
    }

    /// <summary>Whether the last of several lines holds one word alone.</summary>
    public bool EndsOnALoneWord => Lines.Count > 1 && LastLineHoldsOneWord();

    private bool LastLineHoldsOneWord() => HoldsOneWord(Lines[^1]);

    /// <summary>
    /// Whether the line above the last holds one word alone in the middle of a sentence, as where the words taken down to the
    /// last line were all but one of its own. One that ends a sentence reads as a line of its own.
    /// </summary>
    private bool LeavesAWordAloneAbove()
    {
        var line = Lines[^2];
        return HoldsOneWord(line) && !EndsASentence(line);
    }

    private bool EndsASentence(in TextLine line)
    {
        var end = line.First + line.Count;
        while (Symbols[end - 1].IsSpace)
            end--;
        return Symbols[end - 1].CodePoint is '.' or '!' or '?' or '…';
    }

    private bool HoldsOneWord(in TextLine line)
    {
        var end = line.First + line.Count;
        while (end > line.First && Symbols[end - 1].IsSpace)
            end--;
        for (var i = line.First; i < end; i++)
        {
            if (Symbols[i].IsSpace)
                return false;
        }

        return end > line.First;
    }

    private int EndOfLine(int first, float width)
    {
        var x = 0f;
        var (lastBreak, lastFairBreak, lastGoodBreak, heldSpace) = (first, first, first, -1);
        for (var i = first; i < Symbols.Count; i++)
        {
            var symbol = Symbols[i];
            if (symbol.CodePoint == '\n')
                return i + 1;

            x += Advance(i);
            if (!symbol.IsSpace && x > width + Slack && i > first)
            {
                BrokeAWord |= lastBreak == first;
                if (_firstHeldSpace < 0 && lastGoodBreak > first && lastGoodBreak < lastFairBreak)
                    _firstHeldSpace = heldSpace;
                return lastGoodBreak > first ? lastGoodBreak : lastFairBreak > first ? lastFairBreak : lastBreak > first ? lastBreak : i;
            }

            if (symbol.IsSpace || (symbol.CodePoint == '-' && i > first && BreaksAtHyphen(i)))
            {
                lastBreak = i + 1;
                if (!FollowsOneLetterWord(i) && !PrecedesStandingDash(i))
                {
                    lastFairBreak = lastBreak;
                    if (!(_holdsShortWords && FollowsShortWordOfTheNext(i) && !_letGo.Contains(i)))
                        (lastGoodBreak, heldSpace) = (lastBreak, -1);
                    else if (heldSpace < 0)
                        heldSpace = i;
                }
            }
        }

        return Symbols.Count;
    }

    /// <summary>
    /// A hyphen may end a line only between parts long enough to stand on their own, so that
    /// neither a short head such as "что-" or "e-" is left at a line's end nor a short tail such as "-то" starts the next.
    /// </summary>
    private bool BreaksAtHyphen(int hyphen)
    {
        const int leastHead = 4, leastTail = 3;
        var head = 0;
        for (var i = hyphen - 1; i >= 0 && IsWordPart(Symbols[i]); i--)
            head++;
        var tail = 0;
        for (var i = hyphen + 1; i < Symbols.Count && IsWordPart(Symbols[i]); i++)
            tail++;
        return head >= leastHead && tail >= leastTail;
    }

    /// <summary>
    /// A one-letter word such as "я", "в" or "a" belongs with the word after it, so a break right after one is taken only
    /// where no other fits.
    /// </summary>
    private bool FollowsOneLetterWord(int space)
    {
        var end = space;
        while (end > 0 && Symbols[end - 1].IsSpace)
            end--;
        return end > 0 && Rune.IsValid(Symbols[end - 1].CodePoint) && Rune.IsLetter(new Rune(Symbols[end - 1].CodePoint)) &&
            Symbols[end - 1].Picture is null && (end == 1 || !IsWordPart(Symbols[end - 2]));
    }

    /// <summary>Whether the word that ends at the space is a Russian one of two letters, as «по», «на» or «за».</summary>
    private bool IsPreposition(int space) => space >= 2 && IsCyrillicLetter(Symbols[space - 1]) && IsCyrillicLetter(Symbols[space - 2]) &&
        (space == 2 || !IsWordPart(Symbols[space - 3]));

    /// <summary>Whether the word that ends at the space is a Russian one of two to <see cref="LongestShortWord"/> letters.</summary>
    private bool FollowsShortWordOfTheNext(int space)
    {
        if (!Symbols[space].IsSpace)
            return false;

        var start = space;
        while (start > 0 && space - start <= LongestShortWord && IsCyrillicLetter(Symbols[start - 1]))
            start--;
        var letters = space - start;
        return letters is >= 2 and <= LongestShortWord &&
            (start == 0 || Symbols[start - 1].IsSpace || (!IsWordPart(Symbols[start - 1]) && Symbols[start - 1].CodePoint != '-'));
    }

    private static bool IsCyrillicLetter(TextSymbol symbol) =>
        symbol.Picture is null && symbol.CodePoint is >= 0x0400 and <= 0x04FF && Rune.IsLetter(new Rune(symbol.CodePoint));

    /// <summary>
    /// A dash standing between spaces, as in "купюр — и", stays at the end of the line with the word before it, so a break
    /// before one is taken only where no other fits.
    /// </summary>
    private bool PrecedesStandingDash(int space)
    {
        var dash = space + 1;
        return Symbols[space].IsSpace && dash < Symbols.Count && Symbols[dash].Picture is null &&
            (Symbols[dash].CodePoint is '-' or '\u2013' or '\u2014') && (dash + 1 == Symbols.Count || Symbols[dash + 1].IsSpace);
    }

    private static bool IsWordPart(TextSymbol symbol) =>
        symbol.Picture is null && Rune.IsValid(symbol.CodePoint) && Rune.IsLetterOrDigit(new Rune(symbol.CodePoint));

    private void AddLine(int first, int end, float lineSpacing, float fontSize)
    {
        float x = 0, width = 0, size = first == end ? fontSize : 0;
        for (var i = first; i < end; i++)
        {
            x += Advance(i);
            size = MathF.Max(size, Symbols[i].Size);
            if (!Symbols[i].IsSpace)
                width = x;
        }

        size *= Scale;
        var top = Lines is [.., var above] ? float.Lerp(above.Top, above.Bottom, lineSpacing) : 0;
        var baseline = top + size * Typeface.Ascent;
        Lines.Add(new TextLine(first, end - first, width, top, baseline, baseline + size * Typeface.Descent));
        Size = new Vector2(MathF.Max(Size.X, width), Lines[^1].Bottom);
    }
}
