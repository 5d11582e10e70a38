namespace Hollowmere.Client.Tutorial.Dialogues;

/// <summary>Where the guide and her balloon stand against the screen's edges and the corner buttons, how her lines break, and where the balloon's tail and hand go.</summary>
partial class TutorialPopup
{
    /// <summary>
    /// How far the speaker steps aside for the corner buttons at the foot of the screen. On a narrow screen the balloon's
    /// lines are shortened as far as that takes, so that it stays clear of the buttons down the right edge too.
    /// </summary>
    private float MakeRoomForCornerButtons()
    {
        _textWidth ??= _text.UiNode.Width;
        _text.UiNode.Width = _textWidth.Value;
        _textSize ??= _text.FontSize;
        _text.FontSize = _textSize.Value;
        _roomMade = _cornerButtonsRoom > 0 && AreCornerButtonsInSight();
        if (!_roomMade)
            return 0;

        var canvasWidth = Screen.Width * Screen.ReferenceSize.Y / Screen.Height;
        var spare = canvasWidth - RightButtonsRoom - UiNode.AnchoredX - _body.Width;
        var shortening = Math.Clamp(_cornerButtonsRoom - spare, 0, _textWidth.Value - ShortestLines);
        _text.UiNode.Width = _textWidth.Value - shortening;
        return Math.Clamp(spare + shortening, 0, _cornerButtonsRoom);
    }

    /// <summary>
    /// A speaker in the top corner whom her offset takes toward the right edge has her lines shortened as far as that takes, so
    /// that her balloon stays whole on the screen.
    /// </summary>
    private void KeepWithinTheRightEdge()
    {
        if (!_stepsUnderTheFigure || _textWidth is not { } widest)
            return;

        var canvasWidth = Screen.Width * Screen.ReferenceSize.Y / Screen.Height;
        var balloonEnd = UiNode.AnchoredX + _body.Width - (widest - _text.UiNode.Width);
        var beyond = balloonEnd - (canvasWidth - TopCorner);
        _text.UiNode.Width -= Math.Clamp(beyond, 0, MathF.Max(0, _text.UiNode.Width - ShortestTopLines));
    }

    /// <summary>
    /// Where the last line would hold one word alone, the lines are shortened as far as they go without taking a line more, which
    /// evens them out and brings that word company; where it doesn't and the label brings it company at the full width, taking
    /// words down to it, they stay as long as they were.
    /// A text of one line has its balloon as wide as that line.
    /// </summary>
    private void KeepTheLastWordCompany(string text)
    {
        var width = _text.UiNode.Width;
        if (FitsOneLine(text, width))
            return;

        var lastSpace = text.TrimEnd().LastIndexOf(' ');
        if (lastSpace <= 0)
            return;

        var height = _text.Measure(text, width).Y;
        if (_text.Measure(text[..lastSpace], width).Y >= height)
            return;

        var (longer, shorter) = (width, width / 2);
        while (longer - shorter > 1)
        {
            var middle = (longer + shorter) / 2;
            if (_text.Measure(text, middle).Y > height)
                shorter = middle;
            else
                longer = middle;
        }

        // Where the shortest lines leave it alone but the longest, words taken down to it, don't, the lines stay long.
        longer = MathF.Ceiling(longer);
        if (!_text.EndsOnALoneWord(text, longer) || _text.EndsOnALoneWord(text, width))
            _text.UiNode.Width = EvenestWidth(text, longer, width);
    }

    /// <summary>
    /// Words that take one line get a balloon as wide as that line rather than as wide as the lines may be, so that it doesn't
    /// stand half empty (the hand at its corner hangs below the line, whatever its width).
    /// </summary>
    private bool FitsOneLine(string text, float width)
    {
        if (_text.LineWidths(text, width) is not [var line])
            return false;

        _text.UiNode.Width = MathF.Min(width, MathF.Ceiling(line));
        return true;
    }

    /// <summary>
    /// Of the widths from the shortest lines up to the longest that break the text into as many lines, the one whose lines above
    /// the last differ least in length: at the shortest, a short word that no longer fits drops off a line and leaves it short
    /// ("It's ripe! Click the / field and drag / the sickle over it."). A width that leaves the last word alone is passed over,
    /// and one that leaves another word alone on a line in the middle of a sentence («А вот и первая. / Щёлкните / по кнопке…»)
    /// is taken only where every other does too; after those, one that ends a line on a short word that belongs with the next
    /// («Щёлкните по / кнопке заданий…») where another doesn't.
    /// </summary>
    private float EvenestWidth(string text, float shortest, float longest)
    {
        var lineCount = _text.LineWidths(text, shortest).Length;
        var keepsCompany = !_text.EndsOnALoneWord(text, shortest);
        var (evenest, spread, fault) = (shortest, SpreadAbove(shortest), Fault(shortest));
        for (var width = shortest + 1; width <= longest && (spread > 1 || fault > 0); width++)
        {
            if (_text.LineWidths(text, width).Length != lineCount || (keepsCompany && _text.EndsOnALoneWord(text, width)))
                continue;

            // Lines that leave no word alone in the middle of a sentence come first, however uneven.
            var faultHere = Fault(width);
            if (faultHere < fault || (faultHere == fault && SpreadAbove(width) < spread - 1))
                (evenest, spread, fault) = (width, SpreadAbove(width), faultHere);
        }

        return evenest;

        int Fault(float width) => (_text.LeavesAWordAlone(text, width) ? 2 : 0) + (_text.LetsGoAShortWord(text, width) ? 1 : 0);

        float SpreadAbove(float width) => _text.LineWidths(text, width)[..^1] is { Length: > 0 } above ? above.Max() - above.Min() : 0;
    }

    /// <summary>Whether one of the HUD's buttons in the bottom left corner is shown, or coming: they slide away while a window is open.</summary>
    private bool AreCornerButtonsInSight()
    {
        if (WindowsManager.Instance.IsShownAny())
            return false;

        foreach (var button in _cornerButtons)
        {
            if (button is { ActiveInScene: true })
                return true;
        }

        return false;
    }

    /// <summary>
    /// A speaker who came while a window was open steps aside once it has closed and the corner buttons come back, and stays
    /// there until the next text.
    /// </summary>
    private void MakeRoomOnceTheCornerButtonsAreBack()
    {
        if (_roomMade || _steppedAside || _cornerButtonsRoom <= 0 || !IsOpen || !AreCornerButtonsInSight())
            return;

        _body.AnchoredX = MakeRoomForCornerButtons();
        KeepWithinTheRightEdge();
        KeepTheLastWordCompany(_content.Text);
    }

    /// <summary>
    /// The balloon unfolds at its full width before it narrows to its rest, and folds away the same way. Where it rests near the
    /// right edge it does so about a point far enough right that it stays on the screen at that width, its hand too, and its
    /// tail near the left edge; it rests where it did. Its lines are laid out first, so that it is measured as it is drawn.
    /// </summary>
    private void UnfoldWithinTheScreen()
    {
        // Folded flat, it can't be measured from where it is drawn; nor can it be seen.
        if (!_balloon.ActiveInScene || _balloon.LocalScale.X * _balloon.LocalScale.Y == 0)
            return;

        _balloon.LayoutNow();
        var rest = BalloonAtRest();
        var tail = _tail.ActiveInScene ? TailAtRest(rest) : rest;
        var (left, right) = (MathF.Min(rest.X, tail.X), MathF.Max(rest.XMax, HandAtRest(rest)?.XMax ?? rest.XMax));

        // At its full width each of its points stands this many times as far from the point it unfolds about as at rest.
        const float grown = 1 / BalloonRestScale;
        var (least, most) = ((grown * right - Screen.Width) / (grown - 1), grown * left / (grown - 1));
        var about = MathF.Min(MathF.Max(least, rest.X), MathF.Max(most, rest.X));
        var share = (about - rest.X) / rest.Width;
        _balloon.Pivot = _balloon.Pivot with { X = share };
        _unfoldingShift = share * _balloon.Width * BalloonRestScale;
        _balloon.AnchoredX += _unfoldingShift;
    }

    /// <summary>The placing rules take the balloon as unfolding from its left side, whose place stays as its lines change.</summary>
    private void UnfoldFromTheLeft()
    {
        _balloon.AnchoredX -= _unfoldingShift;
        _balloon.Pivot = _balloon.Pivot with { X = 0 };
        _unfoldingShift = 0;
    }

    /// <summary>Where the balloon's tail stands beside the balloon at rest.</summary>
    private RectF TailAtRest(RectF rest)
    {
        Matrix3x2.Invert(_balloon.WorldMatrix, out var intoBalloon);
        var (tail, local) = (_tail.LocalRect.Transform(_tail.WorldMatrix * intoBalloon), _balloon.LocalRect);
        var perUnit = new Vector2(rest.Width / local.Width, rest.Height / local.Height);
        return new RectF(rest.X + (tail.X - local.X) * perUnit.X, rest.Y + (tail.Y - local.Y) * perUnit.Y, tail.Width * perUnit.X, tail.Height * perUnit.Y);
    }

    /// <summary>Whether the balloon in that place stands right of the speaker, level with her as she will stand grown.</summary>
    private bool IsLevelWithTheFigure(RectF place)
    {
        var figure = AtRest(_figure, 1);
        return place.Center.Y >= MathF.Max(figure.Y, 0) && place.Center.Y <= figure.YMax && place.X >= figure.XMax;
    }

    /// <summary>Where the balloon would stand with its lines that wide, grown by as many lines as that takes, its foot kept.</summary>
    private RectF Laid(RectF rest, float lines, float scale)
    {
        var current = _text.UiNode.Width;
        var taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, current).Y) * scale;
        return rest with { Width = rest.Width - (current - lines) * scale, Height = rest.Height + taller };
    }

    /// <summary>
    /// The balloon at the foot that stands level with the hand the girl raises as she talks, and would cover its fingers,
    /// moves right of wherever that hand goes, its tail reaching to it, with its lines shortened as far as it takes to stay
    /// clear of the buttons down the right edge and of those at the foot; where that would make them shorter than the shortest,
    /// or take it onto what the words spare, it stays where it is.
    /// </summary>
    private void ClearTheRaisedHand()
    {
        if (_handLooked || _cornerButtonsRoom <= 0 || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene
            || !_girl.Node.ActiveInScene || _girl.Rig is not { } rig)
            return;

        // Over a window that names its parts, the balloon keeps beside her, where the window leaves it room, rather than
        // stand off past the room her hand takes, with nothing between her and its tail once she has stopped talking.
        if (WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is { IsOpen: true } and IKeepsInSight)
        {
            _handLooked = true;
            return;
        }

        _handLooked = true;
        // As she will stand grown, since she grows into view as she comes.
        var (now, grown) = (_figure.WorldRect, AtRest(_figure, 1));
        var reach = rig.ReachOf("hand").Transform(_girl.Node.WorldMatrix);
        var (perX, perY) = (grown.Width / now.Width, grown.Height / now.Height);
        var hand = new RectF(grown.X + (reach.X - now.X) * perX, grown.Y + (reach.Y - now.Y) * perY, reach.Width * perX, reach.Height * perY);
        var rest = BalloonAtRest();
        var step = hand.XMax + TailRoom(rest) - rest.X;
        if (step <= 0 || !hand.Overlaps(rest with { X = rest.X - TailRoom(rest) }))
            return;

        var scale = _body.WorldScale.X;
        var lines = _text.UiNode.Width - MathF.Max(0, rest.XMax + step + HandReach(rest) - (Screen.Width - RightButtonsRoom * scale)) / scale;
        var stepped = new RectF(rest.X + step, rest.Y, rest.Width - (_text.UiNode.Width - lines) * scale, rest.Height);
        // It ends before the HUD's buttons at the foot that it or its hand would reach onto, as a balloon beside her does.
        var onButtons = HudButtons.InSight().Where(button => IsOnTheButton(stepped, button)).ToList();
        if (onButtons.Count > 0)
        {
            var cut = stepped.XMax + HandReach(stepped) - (onButtons.Min(static button => button.X) - FrameEdge * scale);
            (lines, stepped) = (lines - cut / scale, stepped with { Width = stepped.Width - cut });
        }

        if (lines < ShortestLines)
            return;

        // Shorter, its lines may take one more, by which it grows about its middle, up toward what stands over it too.
        var taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, _text.UiNode.Width).Y) * scale;
        stepped = new RectF(stepped.X, stepped.Y - taller / 2, stepped.Width, stepped.Height + taller);
        // A balloon sunk under what the words spare goes down as far as it grew up, to stay under it.
        var lower = _content.Spared is { } spared && _content.SparedAround is { } around && taller > 0 && IsOnTheSpared(stepped)
            ? stepped.YMax - (MathF.Min(spared.Y, around.Y) - FrameEdge * scale)
            : 0;
        stepped = Moved(stepped, -lower);
        if (lower > taller / 2 || stepped.Y < 0 || IsOnTheSpared(stepped) || HudButtons.InSight().Any(button => IsOnTheButton(stepped, button)))
            return;

        _bubble.AnchoredX += step / scale;
        _bubble.AnchoredY -= lower / _body.WorldScale.Y;
        _text.UiNode.Width = lines;
        KeepTheLastWordCompany(_content.Text);
    }

    /// <summary>Whether the balloon there, or the hand at its corner, would lie on the button.</summary>
    private bool IsOnTheButton(RectF balloon, RectF button) => button.Overlaps(balloon) || HandAtRest(balloon)?.Overlaps(button) == true;

    /// <summary>Whether the balloon there, or the hand at its corner, would lie on what the words are asked to spare.</summary>
    private bool IsOnTheSpared(RectF balloon)
    {
        var hand = HandAtRest(balloon);
        return new[] { _content.Spared, _content.SparedAround }.OfType<RectF>()
            .Any(spared => balloon.Overlaps(spared) || hand?.Overlaps(spared) == true);
    }

    private static RectF Moved(RectF rect, float up) => new(rect.X, rect.Y + up, rect.Width, rect.Height);

    /// <summary>Where the hand that asks for a click stands beside the balloon at rest, at the largest that its pulse makes it.</summary>
    private RectF? HandAtRest(RectF rest)
    {
        if (!_continue.ActiveInScene)
            return null;

        var (hand, local) = (HandInTheBalloon(), _balloon.LocalRect);
        var perUnit = new Vector2(rest.Width / local.Width, rest.Height / local.Height);
        return new RectF(rest.X + (hand.X - local.X) * perUnit.X, rest.Y + (hand.Y - local.Y) * perUnit.Y, hand.Width * perUnit.X, hand.Height * perUnit.Y);
    }

    /// <summary>The room that the balloon's tail takes out of its left side.</summary>
    private float TailRoom(RectF rest) => TailReach * rest.Width / _balloon.LocalRect.Width;

    /// <summary>How far the hand that asks for a click reaches right of the balloon at rest.</summary>
    private float HandReach(RectF rest) =>
        _continue.ActiveInScene ? MathF.Max(0, HandInTheBalloon().XMax - _balloon.LocalRect.XMax) * rest.Width / _balloon.LocalRect.Width : 0;

    /// <summary>
    /// The hand that hangs past the corner of a balloon stepped down to the screen's foot comes up into the corner as far as
    /// it takes to stay whole on the screen.
    /// </summary>
    private void LiftTheHandOntoTheScreen(RectF moved, RectF rest)
    {
        if (!_continue.ActiveInScene)
            return;

        var perUnit = rest.Height / _balloon.LocalRect.Height;
        var below = MathF.Max(0, _balloon.LocalRect.Y - HandInTheBalloon().Y) * perUnit - moved.Y;
        if (below > 0)
            ((UiNode)_continue).AnchoredY += below / perUnit;
    }

    /// <summary>
    /// The hand in the balloon's own measure, which its growing in doesn't change, and at the largest that its pulse makes it.
    /// </summary>
    private RectF HandInTheBalloon()
    {
        Matrix3x2.Invert(_balloon.WorldMatrix, out var intoBalloon);
        var shown = ((UiNode)_continue).LocalRect.Transform(_continue.WorldMatrix * intoBalloon);
        return RectF.FromCenter(shown.Center, shown.Size * (1 + (_continue.Get<Pulsing>()?.Growth ?? 0)) / _continue.LocalScale.X);
    }
}
