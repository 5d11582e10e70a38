namespace Hollowmere.Client.Tutorial.Dialogues;

/// <summary>Where the guide and her balloon stand over an open window, so that they leave its named parts and its rim in sight.</summary>
partial class TutorialPopup
{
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

        var areas = window.AreasInSight.ToList();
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
            // Rather than stand far off past what it stands beside, it keeps beside her with its tail toward her, under what is
            // over her there, with shorter lines and smaller words where the room before the next of the window's parts asks for them.
            if (beside.Count > 0 && RoomBesideHer(areas, rest, gap, scale) is { } near)
            {
                _steppedRound = true;
                _bubble.AnchoredPosition += new Vector2(0, near.Center.Y - rest.Center.Y) / scale;
                LiftTheHandOntoTheScreen(near, rest);
                return;
            }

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
    /// The place beside her, level with her, where the balloon and the hand at its corner cover none of the window's parts: under
    /// those over it, its middle where it was or lower, with the widest lines that fit there at the words' own size, or else at
    /// the corner's smaller sizes with lines as short as the corner's, and no word alone on its last line. The lines and words
    /// are left laid out so; null, with them as they were, where none fits.
    /// </summary>
    private RectF? RoomBesideHer(List<RectF> areas, RectF rest, float gap, float scale)
    {
        var (size, current) = (_text.FontSize, _text.UiNode.Width);
        var (high, hand) = (_text.Measure(_content.Text, current).Y, HandReach(rest));
        foreach (var words in CornerTextSizes.Where(corner => corner < size).Prepend(size))
        {
            _text.FontSize = words;
            var shortest = words == size ? ShortestLines : ShortestCornerLines * words / CornerTextSizes[0];
            for (var width = current; width >= shortest; width -= 10)
            {
                var height = rest.Height + (_text.Measure(_content.Text, width).Y - high) * scale;
                var place = new RectF(rest.X, rest.Center.Y - height / 2, rest.Width - (current - width) * scale, height);
                // Under each of the parts over its middle that it would come onto.
                foreach (var over in areas.Where(area => area.Center.Y > place.Center.Y).OrderBy(static area => area.Y))
                {
                    if (over.Overlaps(place))
                        place = place with { Y = over.Y - gap - height };
                }

                var reach = place with { Width = place.Width + hand };
                if (place.Y < gap || reach.XMax > Screen.Width - gap || !IsLevelWithTheFigure(place) || _text.EndsOnALoneWord(_content.Text, width)
                    || areas.Exists(area => area.Overlaps(reach)) || HudButtons.InSight().Any(button => button.Overlaps(reach)))
                    continue;

                _text.UiNode.Width = width;
                return place;
            }
        }

        _text.FontSize = size;
        return null;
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

        var areas = window.AreasInSight.ToList();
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

        var areas = window.AreasInSight.ToList();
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
            var isClear = IsClear(under) && rim?.Overlaps(under) != true;
            _raisedTo = isClear ? null : RoomOver(rest, areas, gap, scale, figure, out lines);
            _underTheWindow = !isClear && _raisedTo is null;
            if (_underTheWindow)
            {
                _raisedTo = RoomUnder(open, rest, areas, gap, scale, figure, out lines);
                // Narrower, where that lets it stand beside her once she has come down to it.
                if (_raisedTo is { } foot)
                    _raisedTo = RoomBesideUnder(open, areas, rest, Laid(rest, lines, scale) with { X = foot.X, Y = foot.Y }, gap, scale, ref lines) ?? foot;
            }
            _text.UiNode.Width = lines;
            // Narrower without a line more, it still fits the place found for it.
            KeepTheLastWordCompany(_content.Text);
            return;
        }

        _steppedRound = true;
        if (_raisedTo is { } place)
        {
            if (_underTheWindow && StandBesideUnderTheWindow(open, areas, rest with { X = place.X, Y = place.Y }, gap))
                return;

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
    /// The portrait in the top corner whose words have gone under the window, far below it, comes down to stand beside them,
    /// and they move right of it, their tail toward her, where <see cref="BesideThePortrait"/> finds that clear. Otherwise both
    /// stay where they are.
    /// </summary>
    private bool StandBesideUnderTheWindow(Window open, List<RectF> areas, RectF balloon, float gap)
    {
        // The window as it stays, once it has grown into view.
        if (open.WindowState != WindowState.Opened || BesideThePortrait(open, areas, balloon, gap) is not var (lowered, beside))
            return false;

        var (rest, figure) = (BalloonAtRest(), AtRest(_figure, 1));
        _figure.AnchoredY += (lowered.Y - figure.Y) / _body.WorldScale.Y;
        _bubble.AnchoredPosition += new Vector2(beside.X - rest.X, beside.Y - rest.Y) / _body.WorldScale.X;
        return true;
    }

    /// <summary>
    /// The place under the window, with its lines, from which the balloon moves beside the lowered portrait: the widest lines up
    /// to those found for it there that end before what the window keeps in sight beside her and leave no word alone on the
    /// last line nor in the middle of a sentence on a line above, its top where it was; in the
    /// smaller sizes of the words in a corner, where only they leave it room there. Null, with the lines and words as they are,
    /// where none does.
    /// </summary>
    private (float X, float Y)? RoomBesideUnder(Window open, List<RectF> areas, RectF rest, RectF under, float gap, float scale, ref float lines)
    {
        var (size, current) = (_text.FontSize, _text.UiNode.Width);
        var high = _text.Measure(_content.Text, current).Y;
        foreach (var words in CornerTextSizes.Where(corner => corner < size).Prepend(size))
        {
            _text.FontSize = words;
            for (var width = lines; width >= ShortestTopLines; width -= 10)
            {
                var taller = (_text.Measure(_content.Text, width).Y - high) * scale;
                var height = rest.Height + taller;
                var place = new RectF(under.X, under.YMax - height, rest.Width - (current - width) * scale, height);
                if (place.Y < gap || _text.EndsOnALoneWord(_content.Text, width) || _text.LeavesAWordAlone(_content.Text, width)
                    || BesideThePortrait(open, areas, place, gap) is null)
                    continue;

                lines = width;
                return (place.X, place.Y);
            }
        }

        _text.FontSize = size;
        return null;
    }

    /// <summary>
    /// The portrait lowered level with the balloon, and the balloon right of it with room for its tail: where that leaves both
    /// whole on the screen and off the HUD's buttons, the words off every part the window keeps in sight and the portrait off
    /// all but its rim and backdrop. Null where it doesn't.
    /// </summary>
    private (RectF Figure, RectF Balloon)? BesideThePortrait(Window open, List<RectF> areas, RectF balloon, float gap)
    {
        // As she will stand grown, since she grows into view as she comes.
        var figure = AtRest(_figure, 1);
        var lowered = figure with { Y = MathF.Max(gap, balloon.Center.Y - figure.Height / 2) };
        var beside = balloon with { X = lowered.XMax + gap + TailRoom(balloon) };
        var backdrop = open is IKeepsInSight window ? window.Backdrop.Where(static node => node.ActiveInScene).Select(static node => node.WorldRect).ToList() : [];
        if (lowered.YMax > Screen.Height || beside.XMax > Screen.Width - gap
            || areas.Exists(area => area.Overlaps(beside) || (area.Overlaps(lowered) && !backdrop.Contains(area)))
            || HudButtons.InSight().Any(button => button.Overlaps(lowered) || button.Overlaps(beside)))
            return null;

        return (lowered, beside);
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
        var areas = window.AreasInSight.ToList();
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
        var over = window.AreasInSight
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
}
