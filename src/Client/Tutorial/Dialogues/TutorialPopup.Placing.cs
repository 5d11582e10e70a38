namespace Hollowmere.Client.Tutorial.Dialogues;

/// <summary>Where the guide and her balloon stand, so that they leave in sight what the screen shows of the lesson.</summary>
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
    /// </summary>
    private void KeepTheLastWordCompany(string text)
    {
        var width = _text.UiNode.Width;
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
    /// Of the widths from the shortest lines up to the longest that break the text into as many lines, the one whose lines above
    /// the last differ least in length: at the shortest, a short word that no longer fits drops off a line and leaves it short
    /// ("It's ripe! Click the / field and drag / the sickle over it."). A width that leaves the last word alone is passed over.
    /// </summary>
    private float EvenestWidth(string text, float shortest, float longest)
    {
        var lineCount = _text.LineWidths(text, shortest).Length;
        var keepsCompany = !_text.EndsOnALoneWord(text, shortest);
        var (evenest, spread) = (shortest, SpreadAbove(shortest));
        for (var width = shortest + 1; width <= longest && spread > 1; width++)
        {
            if (_text.LineWidths(text, width).Length == lineCount && SpreadAbove(width) < spread - 1
                && !(keepsCompany && _text.EndsOnALoneWord(text, width)))
                (evenest, spread) = (width, SpreadAbove(width));
        }

        return evenest;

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
    /// Over a window that names what its words speak of, the balloon at the foot moves right of whatever it would cover
    /// there, and under or over what it would cover then, its lines shortened as far as it takes to end before the buttons down
    /// the right edge. Where neither under nor over leaves the window's parts in sight, its lines first run on to the screen's
    /// margin, which the window leaves free of those buttons, so that fewer of them may fit.
    /// </summary>
    private void StepAsideFromTheWindow()
    {
        if (_cornerButtonsRoom <= 0 || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene
            || WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is not { IsOpen: true } open
            || open is not IKeepsInSight window)
            return;

        var areas = window.InSight.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect).ToList();
        var rest = BalloonAtRest();
        var covered = areas.FindAll(area => area.Overlaps(rest));
        var scale = _body.WorldScale.X;
        var gap = FrameEdge * scale;
        if (covered.Count == 0 || _steppedRound)
        {
            // Once it covers none of them, wherever the steps have left it.
            if (covered.Count == 0)
                SinkUnderTheRim(open, areas, rest, gap);
            return;
        }

        // First past what it stands beside, its lines shortened to fit; then, with its lines laid out again, under or over what
        // it still covers further right, under where that leaves the rest in sight too.
        RectF moved;
        var shortest = ShortestLines;
        var tailFits = true;
        if (!_steppedAside)
        {
            _steppedAside = true;
            // What reaches too far right to be passed on the screen, even with its lines at their shortest, such as a trough along
            // the window's foot, it steps round.
            var narrowest = rest.Width - MathF.Max(0, _text.UiNode.Width - ShortestLines) * scale;
            var beside = covered.FindAll(area => area.X < rest.Center.X && area.XMax + gap + narrowest <= Screen.Width);
            moved = rest with { X = beside.Count > 0 ? beside.Max(static area => area.XMax) + gap + TailRoom(rest) : rest.X };
        }
        else
        {
            // With room for its tail beside what it passes there, or else without its tail.
            var tailed = RoomBelow(covered, areas, rest, gap, scale, TailRoom(rest));
            var below = tailed ?? RoomBelow(covered, areas, rest, gap, scale, 0);
            // Where only the room for its tail is wanting there, level with her, its words take the framed balloons' size
            // rather than it lose the tail.
            if (tailed is null && below is { } tailless && IsLevelWithTheFigure(tailless))
                below = tailed = RoomBelow(covered, areas, rest, gap, scale, TailRoom(rest), textSize: CornerTextSizes[0]) ?? tailless;

            tailFits = tailed is not null || below is null;
            var above = rest with { Y = covered.Max(static area => area.YMax) + gap };
            var aboveIsClear = above.YMax <= Screen.Height && !areas.Exists(area => area.Overlaps(above));
            var widest = (Screen.Width - HudKit.Margin * scale - rest.X - (rest.Width - _text.UiNode.Width * scale)) / scale;
            if (below is null && !aboveIsClear && !_linesWidened && widest > _text.UiNode.Width + 1)
            {
                _linesWidened = true;
                _text.UiNode.Width = widest;
                return;
            }

            _steppedRound = true;
            // Where neither leaves them all in sight, it goes into the corner under the window with its lines shorter still.
            RectF? corner = null;
            foreach (var size in below is null && !aboveIsClear ? CornerTextSizes : [])
            {
                var lines = ShortestCornerLines * size / CornerTextSizes[0];
                corner = RoomBelow(covered, areas, rest, gap, scale, 0, lines, size);
                if (corner is not null)
                {
                    shortest = lines;
                    break;
                }
            }

            moved = below ?? corner ?? above;
            LiftTheHandOntoTheScreen(moved, rest);
        }
        // Level with her still, it keeps its tail toward her, over the gap that it leaves for it; above or below her, with the
        // window in between, the tail would point at the window's parts instead, and so it would over a window that is spared
        // whole with one of its parts between her and the tail.
        var (figureEnd, tail) = (AtRest(_figure, 1).XMax, _tail.WorldRect);
        var tailY = tail.Center.Y - _balloon.WorldRect.Center.Y + moved.Center.Y;
        var between = new RectF(figureEnd, tailY - tail.Height / 2, MathF.Max(0, moved.X - figureEnd), tail.Height);
        var across = window.Rim is not null && areas.Exists(area => area.Overlaps(between));
        _tail.SetActive(_tail.Active && IsLevelWithTheFigure(moved) && tailFits && !across);
        // Its lines shortened, the balloon grows higher about its middle.
        _bubble.AnchoredPosition += new Vector2(moved.X - rest.X, moved.Center.Y - rest.Center.Y) / scale;
        // Lines run on to the screen's edge stay so, unless the place below has shortened them.
        var beyond = moved.Width < rest.Width ? (rest.Width - moved.Width) / scale
            : _linesWidened ? 0 : (moved.XMax - (Screen.Width - RightButtonsRoom * scale)) / scale;
        if (beyond <= 0)
            return;

        _text.UiNode.Width = MathF.Max(shortest, _text.UiNode.Width - beyond);
        KeepTheLastWordCompany(_content.Text);
    }

    /// <summary>
    /// Once it has stepped round the window's parts, the balloon laid out again at its new width may still reach onto the foot of
    /// what stands over it, or its tail onto what it has passed: it moves down and right by as much, where that leaves it on the
    /// screen and clear of the rest.
    /// </summary>
    private void SettleClearOfTheWindow()
    {
        // A frame on, once its lines have been laid out at their new width.
        if (!_steppedRound || ++_sinceSteppedRound != 2 || !IsOpen || !_balloon.ActiveInScene
            || WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is not { IsOpen: true } open
            || open is not IKeepsInSight window)
            return;

        var areas = window.InSight.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect).ToList();
        var rest = BalloonAtRest();
        var gap = FrameEdge * _body.WorldScale.X;
        var over = areas.FindAll(area => area.Overlaps(rest) && area.Y > rest.Center.Y);
        var drop = over.Count > 0 ? MathF.Max(0, rest.YMax - (over.Min(static area => area.Y) - gap)) : 0;
        var push = 0f;
        if (_tail.ActiveInScene && TailAtRest(rest) is var tail)
            push = areas.Where(area => area.Overlaps(tail) && area.XMax < rest.X + gap).Select(area => area.XMax + gap - tail.X).DefaultIfEmpty(0).Max();
        if (drop <= 0 && push <= 0)
            return;

        // Pushed against the screen's edge, its lines shorten to end there, and it grows higher, downwards.
        var scale = _body.WorldScale.X;
        var (lines, taller) = (_text.UiNode.Width, 0f);
        var overflow = rest.XMax + push + HandReach(rest) - (Screen.Width - gap);
        if (overflow > 0)
        {
            lines -= overflow / scale;
            if (lines < ShortestLines)
                return;

            taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, _text.UiNode.Width).Y) * scale;
        }

        var moved = new RectF(rest.X + push, rest.Y - drop - taller, rest.Width - MathF.Max(0, overflow), rest.Height + taller);
        if (moved.Y < 0 || areas.Exists(area => area.Overlaps(moved)) || HudButtons.InSight().Any(button => button.Overlaps(moved)))
            return;

        _bubble.AnchoredPosition += new Vector2(push, moved.Center.Y - rest.Center.Y) / scale;
        if (overflow > 0)
        {
            _text.UiNode.Width = lines;
            KeepTheLastWordCompany(_content.Text);
        }

        LiftTheHandOntoTheScreen(moved, rest);
    }

    /// <summary>Where the balloon's tail stands beside the balloon at rest.</summary>
    private RectF TailAtRest(RectF rest)
    {
        Matrix3x2.Invert(_balloon.WorldMatrix, out var intoBalloon);
        var (tail, local) = (_tail.LocalRect.Transform(_tail.WorldMatrix * intoBalloon), _balloon.LocalRect);
        var perUnit = new Vector2(rest.Width / local.Width, rest.Height / local.Height);
        return new RectF(rest.X + (tail.X - local.X) * perUnit.X, rest.Y + (tail.Y - local.Y) * perUnit.Y, tail.Width * perUnit.X, tail.Height * perUnit.Y);
    }

    /// <summary>
    /// Over a window that asks for its rim to be spared, the balloon at the foot that covers none of its parts but reaches up
    /// onto its lower rim sinks under it, where that leaves it, and the hand at its corner, on the screen and off the parts.
    /// </summary>
    private void SinkUnderTheRim(Window open, List<RectF> areas, RectF rest, float gap)
    {
        if (open is not IKeepsInSight { Rim: { } rim } || rim.WorldRect is var edge && (rest.YMax <= edge.Y || rest.Y >= edge.Y))
            return;

        var drop = rest.YMax - (edge.Y - gap);
        var hand = HandAtRest(rest);
        var sunk = rest with { Y = rest.Y - drop };
        if (MathF.Min(sunk.Y, (hand?.Y ?? rest.Y) - drop) < 0 || areas.Exists(area => area.Overlaps(sunk)))
            return;

        _bubble.AnchoredY -= drop / _body.WorldScale.Y;
        _tail.SetActive(_tail.Active && IsLevelWithTheFigure(sunk));
    }

    /// <summary>Whether the balloon in that place stands right of the speaker, level with her as she will stand grown.</summary>
    private bool IsLevelWithTheFigure(RectF place)
    {
        var figure = AtRest(_figure, 1);
        return place.Center.Y >= MathF.Max(figure.Y, 0) && place.Center.Y <= figure.YMax && place.X >= figure.XMax;
    }

    /// <summary>
    /// Under what the balloon covers, and under the window's rim where the window names one, and on right past what it would come
    /// onto there, such as the window's tools, its lines
    /// shortened to end where the hand at its corner still stands on the screen: as narrower and higher as that makes it. Null
    /// where that leaves it no room, or where it would come onto one of the HUD's buttons.
    /// </summary>
    /// <param name="textSize">The size the words take there, if not their own: where that leaves no room they keep their own.</param>
    private RectF? RoomBelow(
        List<RectF> covered, List<RectF> areas, RectF rest, float gap, float scale, float tailRoom, float shortest = ShortestLines, float? textSize = null)
    {
        // Under a rim that the window asks to be spared as well, where it reaches lower than what the balloon covers.
        var rim = WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is IKeepsInSight { Rim: { ActiveInScene: true } named }
            ? named.WorldRect.Y : float.MaxValue;
        var top = MathF.Min(covered.Min(static area => area.Y), rim) - gap;
        var below = rest with { Y = top - rest.Height };
        var onto = areas.FindAll(area => area.Overlaps(below));
        if (onto.Count > 0)
            below = below with { X = MathF.Max(below.X, onto.Max(static area => area.XMax) + gap + tailRoom) };

        var beyond = (below.XMax + HandReach(rest) - (Screen.Width - gap)) / scale;
        if (beyond > 0)
        {
            var lines = _text.UiNode.Width - beyond;
            if (lines < shortest)
                return null;

            var (size, high) = (_text.FontSize, _text.Measure(_content.Text, _text.UiNode.Width).Y);
            _text.FontSize = textSize ?? size;
            var taller = (_text.Measure(_content.Text, lines).Y - high) * scale;
            below = new RectF(below.X, top - rest.Height - taller, rest.Width - beyond * scale, rest.Height + taller);
            if (!IsClear(below))
                _text.FontSize = size;
        }
        else if (textSize is not null)
        {
            return null;
        }

        return IsClear(below) ? below : null;

        bool IsClear(RectF place) => place.Y >= 0 && !areas.Exists(area => area.Overlaps(place)) && !HudButtons.InSight().Any(button => button.Overlaps(place));
    }

    /// <summary>
    /// Over a window that names what its words must leave in sight, the balloon beside a framed speaker in the top corner that
    /// would cover it moves under the portrait instead, its lines shortened to end before what it covered, and without its tail.
    /// Where that would cover a part of the window too, such as a picture under the portrait, it rises over the parts beneath
    /// it beside her, its lines shortened as far as it takes to end before those it can't rise over; where that finds no
    /// room either, it stands likewise over the parts beneath it right of one of them, such as the frame a good is dropped on;
    /// and where the window's parts leave no room over them, as when its title ribbon runs under the screen's top, it stands
    /// under the window.
    /// </summary>
    private void StepUnderTheFigure()
    {
        if (!_stepsUnderTheFigure || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene || _steppedRound
            || WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is not { IsOpen: true } open
            || open is not IKeepsInSight window)
            return;

        var areas = window.InSight.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect).ToList();
        var rest = BalloonAtRest();
        var (scale, figure) = (_body.WorldScale.X, _figure.WorldRect);
        var gap = FrameEdge * scale;
        // First the lines are shortened; then, laid out again, the balloon goes to the place found for it.
        if (!_steppedAside)
        {
            var covered = areas.FindAll(area => area.Overlaps(rest));
            if (covered.Count == 0)
                return;

            _steppedAside = true;
            // A portrait beside the window rather than over its corner has the balloon under it end before the window's rim too.
            var rim = open.Node.Get<WindowFrame>()?.Body.WorldRect is { } body && body.X > figure.X ? body : (RectF?)null;
            var room = MathF.Min(covered.Min(static area => area.X), rim?.X ?? float.MaxValue) - gap - figure.X;
            var lines = MathF.Max(ShortestTopLines, _text.UiNode.Width - (rest.Width - room) / scale);
            var under = Laid(rest, lines, scale);
            under = under with { X = figure.X, Y = figure.Y - gap - under.Height };
            _raisedTo = IsClear(under) && rim?.Overlaps(under) != true ? null
                : RoomOver(rest, areas, gap, scale, figure, out lines) ?? RoomUnder(open, rest, areas, gap, scale, figure, out lines);
            _text.UiNode.Width = lines;
            // Narrower without a line more, it still fits the place found for it.
            KeepTheLastWordCompany(_content.Text);
            return;
        }

        _steppedRound = true;
        if (_raisedTo is { } place)
        {
            _bubble.AnchoredPosition += new Vector2(place.X - rest.X, place.Y - rest.Y) / scale;
            // Level with her still, beside her, it keeps its tail toward her.
            var level = place.X == rest.X && rest.Center.Y + place.Y - rest.Y <= figure.YMax;
            _tail.SetActive(_tail.Active && level);
            return;
        }

        _bubble.AnchoredPosition += new Vector2(figure.X - rest.X, figure.Y - gap - rest.YMax) / scale;
        // Beside her no more, the tail would point at the screen's edge.
        _tail.SetActive(false);

        bool IsClear(RectF place) => place.Y >= 0 && place.YMax <= Screen.Height && place.XMax <= Screen.Width - gap
            && !areas.Exists(area => area.Overlaps(place)) && !HudButtons.InSight().Any(button => button.Overlaps(place));
    }

    /// <summary>
    /// The place, with its lines, where the balloon stands over every part of the window beneath it, beside the speaker or else
    /// right of one of those parts: the widest lines that leave it whole on the screen and clear of the window's parts and the
    /// HUD's buttons. Null, with the lines as they are, where there is none.
    /// </summary>
    private (float X, float Y)? RoomOver(RectF rest, List<RectF> areas, float gap, float scale, RectF figure, out float lines)
    {
        lines = _text.UiNode.Width;
        var starts = areas.Where(area => area.XMax >= figure.XMax).Select(area => area.XMax + gap).Order().Prepend(rest.X);
        foreach (var x in starts)
        {
            for (var width = _text.UiNode.Width; width >= ShortestTopLines; width -= 10)
            {
                var laid = Laid(rest, width, scale) with { X = x };
                var floor = areas.Where(area => area.X < laid.XMax && area.XMax > laid.X).Select(static area => area.YMax).DefaultIfEmpty(0).Max();
                var place = laid with { Y = MathF.Max(floor + gap, MathF.Min(rest.Y, Screen.Height - laid.Height)) };
                if (place.YMax > Screen.Height || place.XMax > Screen.Width - gap || areas.Exists(area => area.Overlaps(place))
                    || HudButtons.InSight().Any(button => button.Overlaps(place)))
                    continue;

                lines = width;
                return (place.X, place.Y);
            }
        }

        return null;
    }

    /// <summary>
    /// The place, with its lines, where the balloon stands under the window, from the screen's edge below the speaker on right past
    /// any of the window's parts there, such as its tray: the widest lines that leave it whole on the screen and clear of them
    /// and the HUD's buttons. Null, with the lines as they are, where the window leaves no such room.
    /// </summary>
    private (float X, float Y)? RoomUnder(Window open, RectF rest, List<RectF> areas, float gap, float scale, RectF figure, out float lines)
    {
        lines = _text.UiNode.Width;
        if (open.Node.Get<WindowFrame>() is not { Body: { } body })
            return null;

        var top = body.WorldRect.Y - gap;
        for (var width = _text.UiNode.Width; width >= ShortestTopLines; width -= 10)
        {
            var laid = Laid(rest, width, scale);
            var place = laid with { X = figure.X, Y = top - laid.Height };
            var onto = areas.FindAll(area => area.Overlaps(place));
            if (onto.Count > 0)
                place = place with { X = onto.Max(static area => area.XMax) + gap };

            if (place.Y < gap || place.XMax > Screen.Width - gap || areas.Exists(area => area.Overlaps(place))
                || HudButtons.InSight().Any(button => button.Overlaps(place)))
                continue;

            lines = width;
            return (place.X, place.Y);
        }

        return null;
    }

    /// <summary>Where the balloon would stand with its lines that wide, grown by as many lines as that takes, its foot kept.</summary>
    private RectF Laid(RectF rest, float lines, float scale)
    {
        var current = _text.UiNode.Width;
        var taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, current).Y) * scale;
        return rest with { Width = rest.Width - (current - lines) * scale, Height = rest.Height + taller };
    }

    /// <summary>
    /// How short the lines of the balloon over the head of a speaker who has stepped past a window's parts may become, in canvas
    /// units: a little shorter than beside her, since the room right of a window's parts is narrower on a 5:4 screen.
    /// </summary>
    private const float ShortestLinesOverTheFigure = 360;

    /// <summary>As the speaker will stand grown, with the hand that she may raise at her right.</summary>
    private RectF FigureReach()
    {
        var figure = AtRest(_figure, 1);
        return figure with { Width = figure.Width + FigureOverhang * _body.WorldScale.X };
    }

    /// <summary>
    /// Over a window that names what its words must leave in sight and asks her to, the speaker at the foot who would stand over
    /// one of those parts, or reach over it with her raised hand, steps right past them all, whole on the screen, and her balloon stands over
    /// her head there, its lines as long as the screen lets them be. Where there is no such room, she stays where she is. She
    /// stands there from the frame she comes in, once the window stands where it stays.
    /// </summary>
    private void StepPastTheWindowParts()
    {
        if (_figureLookedPast || _cornerButtonsRoom <= 0 || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene
            || WindowState is not (WindowState.OpenAnimation or WindowState.Opened)
            || WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is not { WindowState: WindowState.Opened } open
            || open is not IKeepsInSight { SpeakerStepsPast: true } window)
            return;

        _figureLookedPast = true;
        var areas = window.InSight.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect).ToList();
        var reach = FigureReach();
        if (!areas.Exists(area => area.Overlaps(reach)))
            return;

        var scale = _body.WorldScale.X;
        var gap = FrameEdge * scale;
        var step = areas.Where(area => area.XMax > reach.X).Max(static area => area.XMax) + gap - reach.X;
        var stepped = reach with { X = reach.X + step };
        if (stepped.XMax > Screen.Width - gap || areas.Exists(area => area.Overlaps(stepped)))
            return;

        // Over her head the balloon starts where she does, its lines ending where the hand at its corner stays on the screen.
        var rest = BalloonAtRest();
        var frame = rest.Width - _text.UiNode.Width * scale;
        var widest = (Screen.Width - gap - HandReach(rest) - stepped.X - frame) / scale;
        var lines = MathF.Min(_textWidth ?? _text.UiNode.Width, widest);
        if (lines < ShortestLinesOverTheFigure)
            return;

        var laid = Laid(rest, lines, scale);
        var hang = HandAtRest(rest) is { } hand ? MathF.Max(0, rest.Y - hand.Y) : 0;
        var place = new RectF(stepped.X, stepped.YMax + gap + hang, laid.Width, laid.Height);
        if (place.YMax > Screen.Height - gap || areas.Exists(area => area.Overlaps(place))
            || HudButtons.InSight().Any(button => button.Overlaps(place)))
            return;

        var drop = DropToLeaveInSight(window, place, stepped.Height, areas);
        place = place with { Y = place.Y - drop };
        _figure.AnchoredX += step / _body.WorldScale.X;
        _figure.AnchoredY -= drop / _body.WorldScale.Y;
        _text.UiNode.Width = lines;
        // Its lines laid out anew, the balloon grows or shrinks about its middle.
        _bubble.AnchoredPosition += new Vector2(place.X - rest.X, place.Center.Y - rest.Center.Y) / scale;
        KeepTheLastWordCompany(_content.Text);
        // Over her head, the tail would point at the window rather than at her; the steps round the window's parts are done.
        _tail.SetActive(false);
        (_steppedAside, _steppedRound) = (true, true);
    }

    /// <summary>
    /// How much lower, the screen's foot ending her, the speaker who has stepped past a window's parts stands so that the balloon
    /// over her head leaves in sight what the window would rather it did (what it says of itself beside them): none where that
    /// would take her lower than her head and shoulders, or put her words on one of its parts or on a button at the screen's edge.
    /// </summary>
    private float DropToLeaveInSight(IKeepsInSight window, RectF place, float figureHeight, List<RectF> parts)
    {
        var covered = window.BesideTheSteppedSpeaker.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)
            .Where(area => area.Overlaps(place)).ToList();
        if (covered.Count == 0)
            return 0;

        var drop = place.YMax - covered.Min(static area => area.Y) + FrameEdge * _body.WorldScale.Y;
        var lowered = place with { Y = place.Y - drop };
        return drop > figureHeight * LowestFigure || lowered.Y < 0 || parts.Exists(area => area.Overlaps(lowered))
            || HudButtons.InSight().Any(button => button.Overlaps(lowered)) ? 0 : drop;
    }

    /// <summary>
    /// Over a window that names what its words must leave in sight, the speaker at the foot whose head would cover a part of it
    /// above her middle, or the rim it asks to be spared, stands lower, the screen's foot ending her, by as much as leaves her
    /// head and shoulders in sight. She
    /// stands there from the frame she comes in, once the window stands where it stays, rather than stepping down as she speaks.
    /// </summary>
    private void LowerTheFigure()
    {
        if (_figureLowered || _cornerButtonsRoom <= 0 || !IsOpen || WindowState is not (WindowState.OpenAnimation or WindowState.Opened)
            || WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is not { WindowState: WindowState.Opened } open
            || open is not IKeepsInSight window)
            return;

        _figureLowered = true;
        // As she will stand grown, since she grows into view as she comes.
        var figure = AtRest(_figure, 1);
        var middle = figure.Y + figure.Height / 2;
        var over = window.InSight.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)
            .Where(area => area.Overlaps(figure) && area.Y > middle).ToList();
        // Under a window's rim that is to be spared as far as she may go, however low it reaches, which leaves what it frames whole.
        var underTheRim = window.Rim is { ActiveInScene: true } rim && rim.WorldRect.Overlaps(figure);
        if (underTheRim)
            over.Add(window.Rim!.WorldRect);

        if (over.Count == 0)
            return;

        var scale = _body.WorldScale.Y;
        var top = over.Min(static area => area.Y);
        var drop = MathF.Min(figure.YMax - (top - FrameEdge * scale), figure.Height * LowestFigure);
        // A rim that reaches lower still she goes just under, as far as leaves her eyes and mouth in sight, rather than wear it on her hat.
        if (underTheRim && figure.YMax - drop > top)
            drop = MathF.Min(figure.YMax - top + 1, figure.Height * LowestUnderTheRim);

        _figure.AnchoredY -= drop / scale;
    }

    /// <summary>
    /// The balloon that would cover the words it is asked to spare has its lines shortened to end before them, where the few
    /// more lines that takes, which it grows by about its middle, leave it on the screen; otherwise it stays as it is.
    /// </summary>
    private void EndBeforeTheSparedWords()
    {
        if (_sparedLooked || _content.Spared is not { } spared || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene)
            return;

        _sparedLooked = true;
        var around = _content.SparedAround ?? spared;
        var gap = FrameEdge * _body.WorldScale.X;
        if (_content.SpeakerSpares && StandBesideUnderTheSparedWords(spared, around, gap))
            return;

        var linesBefore = _text.UiNode.Width;
        if (_content.SpeakerSpares && StepPastTheSparedWords(spared))
        {
            StandUnderTheBuildingsInSight(spared, gap, linesBefore);
            return;
        }

        var lowered = _content.SpeakerSpares ? StandUnderTheSparedWords(spared, around) : 0;
        var rest = BalloonAtRest();
        // Over her head, the tail would point at what stands there rather than at her.
        if (lowered > 0)
            _tail.SetActive(_tail.Active && IsLevelWithTheFigure(rest));

        var hand = HandAtRest(rest);
        if (!rest.Overlaps(spared) && hand?.Overlaps(around) != true && hand?.Overlaps(spared) != true)
            return;

        var scale = _body.WorldScale.X;
        // The hand ending before what the words stand on as well where that leaves room, else before the words alone.
        var ends = new List<float> { rest.XMax + HandReach(rest) - (MathF.Min(around.X, spared.X) - gap) };
        if (rest.Overlaps(spared))
            ends.Add(rest.XMax + HandReach(rest) - (spared.X - gap));
        foreach (var beyond in ends)
        {
            var lines = _text.UiNode.Width - MathF.Max(beyond, rest.XMax - (spared.X - gap)) / scale;
            if (lines < ShortestLines)
                continue;

            var taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, _text.UiNode.Width).Y) * scale;
            // A hand that still reaches under what the words stand on goes down past it with the balloon, as far as the screen's foot.
            var below = 0f;
            if (hand is { } reaching && around.Center.Y > reaching.Center.Y)
            {
                var shortened = reaching with { X = reaching.X - (_text.UiNode.Width - lines) * scale, Y = reaching.Y - taller / 2 };
                if (shortened.Overlaps(around))
                    below = shortened.YMax - (around.Y - gap);
            }

            if (rest.YMax + taller / 2 <= Screen.Height && rest.Y - taller / 2 >= 0 && (below == 0 || MathF.Min(rest.Y, hand!.Value.Y) - taller / 2 - below >= 0))
            {
                _text.UiNode.Width = lines;
                _bubble.AnchoredY -= below / _body.WorldScale.Y;
                KeepTheLastWordCompany(_content.Text);
                return;
            }
        }

        // Where its lines can't end before them, the balloon rises over words that lie under it, such as those that its hand
        // hangs onto, as far as the screen lets it; one that may sink goes down under what lies over it, as far as its floor,
        // and where the floor is too high for that, it rises over it instead.
        var lowest = MathF.Min(rest.Y, hand?.Y ?? rest.Y);
        var (rise, drop) = (MathF.Max(spared.YMax, around.YMax) + gap - lowest, rest.YMax - (spared.Y - gap));
        var isUnder = spared.Center.Y < rest.Center.Y;
        var named = _content.Named;
        // Rather than rise over her head, it stays beside her under them, where there is room.
        if (isUnder && _content.SparedFloor is null && _tail.Active && rest.Center.Y + rise > AtRest(_figure, 1).YMax
            && SinkBesideTheFigure(rest, 0, spared, around, gap))
            return;

        if (!isUnder && _content.SparedFloor is { } floor && lowest - drop >= floor && named?.Overlaps(Moved(rest, -drop)) != true)
        {
            _bubble.AnchoredY -= drop / _body.WorldScale.Y;
        }
        else if ((isUnder || _content.SparedFloor is not null) && rest.YMax + rise <= Screen.Height
            && named?.Overlaps(Moved(rest, rise)) != true)
        {
            _bubble.AnchoredY += rise / _body.WorldScale.Y;
            // Risen over her head, its tail would point at whatever stands beside it there rather than at her.
            _tail.SetActive(_tail.Active && rest.Center.Y + rise <= AtRest(_figure, 1).YMax);
        }
    }

    /// <summary>
    /// The speaker at the foot who would stand over the words she is asked to spare, or reach over them with the hand that she
    /// raises at her right, steps right past them with her balloon, its lines shortened as far as it takes to end on the screen;
    /// where that would make them shorter than the shortest, she stays where she is.
    /// </summary>
    private bool StepPastTheSparedWords(RectF spared)
    {
        if (_cornerButtonsRoom <= 0)
            return false;

        var (figure, scale) = (AtRest(_figure, 1), _body.WorldScale.X);
        if (!(figure with { Width = figure.Width + FigureOverhang * scale }).Overlaps(spared))
            return false;

        var gap = FrameEdge * scale;
        var step = spared.XMax + gap - figure.X;
        var rest = BalloonAtRest();
        var lines = _text.UiNode.Width - MathF.Max(0, rest.XMax + step + HandReach(rest) - (Screen.Width - gap)) / scale;
        if (lines < ShortestLines)
            return false;

        _body.AnchoredX += step / scale;
        _text.UiNode.Width = lines;
        KeepTheLastWordCompany(_content.Text);
        return true;
    }

    /// <summary>
    /// The speaker who has stepped past the spared words, and who, her balloon or its hand would now stand over one of the
    /// buildings that the words leave in sight too, stands lower with her balloon, under all of them, where that is no lower
    /// than she may go and leaves the balloon on the screen and off the words; otherwise she stays where she stepped. The lines
    /// that the balloon had before she stepped tell how much it has grown.
    /// </summary>
    private void StandUnderTheBuildingsInSight(RectF spared, float gap, float linesBefore)
    {
        var scale = _body.WorldScale.X;
        var (figure, rest) = (AtRest(_figure, 1), BalloonAtRest());
        // Its lines shortened as she stepped, the balloon grows by about its middle.
        var taller = (_text.Measure(_content.Text, _text.UiNode.Width).Y - _text.Measure(_content.Text, linesBefore).Y) * scale;
        rest = new RectF(rest.X, rest.Y - taller / 2, rest.Width, rest.Height + taller);
        figure = figure with { Width = figure.Width + FigureOverhang * scale };
        var hand = HandAtRest(rest);
        RectF[] parts = hand is { } reaching ? [figure, rest, reaching] : [figure, rest];
        var drop = (from building in _content.InSightToo
                    from part in parts
                    where part.Overlaps(building)
                    select part.YMax - (building.Y - gap)).DefaultIfEmpty(0).Max();
        // The screen's foot ends her, but not her balloon.
        if (drop <= 0 || drop > figure.Height * LowestFigure || parts.Skip(1).Min(static part => part.Y) - drop < 0
            || parts.Any(part => Moved(part, -drop).Overlaps(spared)))
            return;

        _figure.AnchoredY -= drop / _body.WorldScale.Y;
        _bubble.AnchoredY -= drop / _body.WorldScale.Y;
    }

    /// <summary>
    /// The balloon at the foot that stands level with the hand the girl raises as she talks, and would cover its fingers,
    /// moves right of wherever that hand goes, its tail reaching to it, with its lines shortened as far as it takes to stay
    /// clear of the buttons down the right edge; where that would make them shorter than the shortest, it stays where it is.
    /// </summary>
    private void ClearTheRaisedHand()
    {
        if (_handLooked || _cornerButtonsRoom <= 0 || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene
            || !_girl.Node.ActiveInScene || _girl.Rig is not { } rig)
            return;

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
        if (lines < ShortestLines)
            return;

        _bubble.AnchoredX += step / scale;
        _text.UiNode.Width = lines;
        KeepTheLastWordCompany(_content.Text);
    }

    private static RectF Moved(RectF rect, float up) => new(rect.X, rect.Y + up, rect.Width, rect.Height);

    /// <summary>
    /// The speaker at the foot who can't step past the words she is asked to spare, and whose head would cover them, stands
    /// lower, the screen's foot ending her, where as little as leaves her head and shoulders in sight takes her under them, and
    /// under what they stand on too where that is as little. How far she went down, or 0.
    /// </summary>
    private float StandUnderTheSparedWords(RectF spared, RectF around)
    {
        if (_cornerButtonsRoom <= 0)
            return 0;

        var (figure, scale) = (AtRest(_figure, 1), _body.WorldScale.X);
        if (!(figure with { Width = figure.Width + FigureOverhang * scale }).Overlaps(spared))
            return 0;

        var gap = FrameEdge * scale;
        var (under, underAround) = (figure.YMax - (spared.Y - gap), figure.YMax - (MathF.Min(spared.Y, around.Y) - gap));
        var drop = underAround <= figure.Height * LowestFigure ? underAround : under;
        if (drop <= 0 || drop > figure.Height * LowestFigure)
            return 0;

        _figure.AnchoredY -= drop / _body.WorldScale.Y;
        return drop;
    }

    /// <summary>
    /// The speaker at the foot whose head would cover the words she is asked to spare stands lower, under them and what they
    /// stand on, where her balloon can come down with her and stay beside her there, rather than step onto what they stand on.
    /// </summary>
    private bool StandBesideUnderTheSparedWords(RectF spared, RectF around, float gap)
    {
        var lowered = StandUnderTheSparedWords(spared, around);
        if (lowered <= 0 || AtRest(_figure, 1).YMax > MathF.Min(spared.Y, around.Y))
        {
            _figure.AnchoredY += lowered / _body.WorldScale.Y;
            return false;
        }

        if (SinkBesideTheFigure(BalloonAtRest(), lowered, spared, around, gap))
            return true;

        _figure.AnchoredY += lowered / _body.WorldScale.Y;
        return false;
    }

    /// <summary>
    /// The balloon of a speaker who stands lower comes down with her, and under the words it is asked to spare and what they
    /// stand on where it would reach onto them, its lines shortened to end before the HUD's buttons at the foot, its hand lifted
    /// into its corner where it would hang past the screen's foot: where that leaves it level with her, whole on the screen,
    /// clear of the buttons and off what the words name.
    /// </summary>
    private bool SinkBesideTheFigure(RectF rest, float lowered, RectF spared, RectF around, float gap)
    {
        var scale = _body.WorldScale.X;
        var sign = spared.Union(around);
        var sunk = Moved(rest, -lowered);
        var hand = HandAtRest(rest) is { } reaching ? Moved(reaching, -lowered) : (RectF?)null;
        if (sunk.Overlaps(sign) || hand?.Overlaps(sign) == true)
        {
            var drop = sunk.YMax - (sign.Y - gap);
            (sunk, hand) = (Moved(sunk, -drop), hand is { } moved ? Moved(moved, -drop) : null);
        }

        var lines = _text.UiNode.Width;
        var buttons = HudButtons.InSight().Where(button => button.Overlaps(sunk) || hand?.Overlaps(button) == true).ToList();
        if (buttons.Count > 0)
        {
            var cut = MathF.Max(sunk.XMax, hand?.XMax ?? 0) - (buttons.Min(static button => button.X) - gap);
            lines -= cut / scale;
            if (lines < ShortestLines)
                return false;

            // Narrower, it grows downwards, its top kept under the words.
            var taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, _text.UiNode.Width).Y) * scale;
            sunk = new RectF(sunk.X, sunk.Y - taller, sunk.Width - cut, sunk.Height + taller);
            hand = hand is { } moved ? new RectF(moved.X - cut, moved.Y - taller, moved.Width, moved.Height) : null;
        }

        // A hand past the screen's foot comes up into the corner.
        if (hand is { Y: < 0 } low)
            hand = Moved(low, -low.Y);
        if (sunk.Y < 0 || !IsLevelWithTheFigure(sunk) || hand?.Overlaps(sign) == true || _content.Named?.Overlaps(sunk) == true
            || HudButtons.InSight().Any(button => button.Overlaps(sunk) || hand?.Overlaps(button) == true))
            return false;

        _bubble.AnchoredY += (sunk.Center.Y - rest.Center.Y) / _body.WorldScale.Y;
        if (lines < _text.UiNode.Width)
        {
            _text.UiNode.Width = lines;
            KeepTheLastWordCompany(_content.Text);
        }

        LiftTheHandOntoTheScreen(sunk, rest);
        return true;
    }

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
