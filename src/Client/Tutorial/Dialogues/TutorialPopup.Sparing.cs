namespace Hollowmere.Client.Tutorial.Dialogues;

/// <summary>Where the guide and her balloon stand beside the town's sign or a building that the words spare, so that it stays in sight.</summary>
partial class TutorialPopup
{
    /// <summary>
    /// The balloon that would cover the words it is asked to spare has its lines shortened to end before them, where the few
    /// more lines that takes, which it grows by about its middle, leave it on the screen; otherwise it stays as it is.
    /// </summary>
    private void EndBeforeTheSparedWords()
    {
        // Where the HUD is still coming in, its buttons at the foot are not yet where the balloon must keep off them.
        if (_sparedLooked || _content.Spared is not { } spared || _bubbleStart is null || !IsOpen || !_balloon.ActiveInScene
            || HudButtons.AreComingIn())
            return;

        _sparedLooked = true;
        var around = _content.SparedAround ?? spared;
        var gap = FrameEdge * _body.WorldScale.X;
        if (_content.SpeakerSpares && StandBesideUnderTheSparedWords(spared, around, gap))
            return;

        var highBefore = _text.Measure(_content.Text, _text.UiNode.Width).Y;
        if (_content.SpeakerSpares && StepPastTheSparedWords(spared, around))
        {
            StandUnderTheBuildingsInSight(spared, gap, highBefore);
            return;
        }

        var lowered = _content.SpeakerSpares ? StandUnderTheSparedWords(spared, around) : 0;
        var rest = BalloonAtRest();
        // Over her head, the tail would point at what stands there rather than at her.
        if (lowered > 0)
            _tail.SetActive(_tail.Active && IsLevelWithTheFigure(rest));

        var hand = HandAtRest(rest);
        // A balloon that asks for no click and so has no hand keeps off the sign's board and frame too, not only its words.
        if (!rest.Overlaps(spared) && hand?.Overlaps(around) != true && hand?.Overlaps(spared) != true && (hand is not null || !rest.Overlaps(around)))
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

            // Ending before the words alone would leave it on what they stand on: it rather sinks beside her under both.
            if (beyond != ends[0] && _content.SparedFloor is null && _tail.Active && ShortenedLiesOn(rest, lines, around)
                && SinkBesideTheFigureNearTheCorner(rest, 0, spared, around, gap))
                return;

            var taller = (_text.Measure(_content.Text, lines).Y - _text.Measure(_content.Text, _text.UiNode.Width).Y) * scale;
            // A hand that still reaches under what the words stand on goes down past it with the balloon, as far as the screen's foot.
            var below = 0f;
            if (hand is { } reaching && around.Center.Y > reaching.Center.Y)
            {
                var shortened = reaching with { X = reaching.X - (_text.UiNode.Width - lines) * scale, Y = reaching.Y - taller / 2 };
                if (shortened.Overlaps(around))
                    below = shortened.YMax - (around.Y - gap);
            }

            if (rest.YMax + taller / 2 <= Screen.Height && rest.Y - taller / 2 >= 0 && (below == 0 || MathF.Min(rest.Y, hand!.Value.Y) - taller / 2 - below >= 0)
                && (below == 0 || !LowerLiesOnTheButtons(rest, hand!.Value, lines, taller / 2 + below)))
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
        // Rather than rise over her head, it stays beside her under them, where there is room; so too where they lie over its
        // upper half and it has no floor to sink to, as where the town opens on the view that it was left at, farther off.
        if (_content.SparedFloor is null && _tail.Active && (!isUnder || rest.Center.Y + rise > AtRest(_figure, 1).YMax)
            && SinkBesideTheFigureNearTheCorner(rest, 0, spared, around, gap))
            return;

        if (!isUnder && _content.SparedFloor is { } floor && lowest - drop >= floor && named?.Overlaps(Moved(rest, -drop)) != true)
        {
            _bubble.AnchoredY -= drop / _body.WorldScale.Y;
        }
        else if (rest.YMax + rise <= Screen.Height && named?.Overlaps(Moved(rest, rise)) != true)
        {
            _bubble.AnchoredY += rise / _body.WorldScale.Y;
            // Risen over her head, its tail would point at whatever stands beside it there rather than at her.
            _tail.SetActive(_tail.Active && rest.Center.Y + rise <= AtRest(_figure, 1).YMax);
        }
    }

    /// <summary>Whether the balloon with its lines shortened to that width, or its hand, would lie on the HUD's buttons that far lower.</summary>
    private bool LowerLiesOnTheButtons(RectF rest, RectF hand, float lines, float lower)
    {
        var cut = (_text.UiNode.Width - lines) * _body.WorldScale.X;
        var (balloon, reaching) = (Moved(rest with { Width = rest.Width - cut }, -lower), Moved(hand with { X = hand.X - cut }, -lower));
        return HudButtons.InSight().Any(button => button.Overlaps(balloon) || button.Overlaps(reaching));
    }

    /// <summary>
    /// Whether the balloon with its lines shortened to that width, as they will stand once the last word has company (often
    /// shorter still), or the hand at its corner would lie on what is given.
    /// </summary>
    private bool ShortenedLiesOn(RectF rest, float lines, RectF around)
    {
        var (width, scale) = (_text.UiNode.Width, _body.WorldScale.X);
        _text.UiNode.Width = lines;
        KeepTheLastWordCompany(_content.Text);
        var shortened = _text.UiNode.Width;
        _text.UiNode.Width = width;
        var taller = (_text.Measure(_content.Text, shortened).Y - _text.Measure(_content.Text, width).Y) * scale;
        var balloon = new RectF(rest.X, rest.Y - taller / 2, rest.Width - (width - shortened) * scale, rest.Height + taller);
        return balloon.Overlaps(around) || HandAtRest(balloon)?.Overlaps(around) == true;
    }

    /// <summary>
    /// The speaker at the foot who would stand over the words she is asked to spare, or reach over them with the hand that she
    /// raises at her right, steps right past them with her balloon, and past what they stand on too where that leaves room, its
    /// lines shortened as far as it takes to end on the screen, in the framed balloons' smaller sizes where only they fit there,
    /// rather than her hat's brim lie on the board's frame; where that would make them shorter than the shortest, she stays
    /// where she is.
    /// </summary>
    private bool StepPastTheSparedWords(RectF spared, RectF around)
    {
        if (_cornerButtonsRoom <= 0)
            return false;

        var (figure, scale) = (AtRest(_figure, 1), _body.WorldScale.X);
        if (!(figure with { Width = figure.Width + FigureOverhang * scale }).Overlaps(spared))
            return false;

        var (gap, rest) = (FrameEdge * scale, BalloonAtRest());
        // Past the board that the words stand on too where that leaves the lines long enough, her hat off its end.
        foreach (var past in new[] { MathF.Max(spared.XMax, around.XMax), spared.XMax })
        {
            var step = past + gap - figure.X;
            var lines = _text.UiNode.Width - MathF.Max(0, rest.XMax + step + HandReach(rest) - (Screen.Width - gap)) / scale;
            var size = lines >= ShortestLines ? _text.FontSize
                : past == spared.XMax ? 0
                : CornerTextSizes.FirstOrDefault(each => each < _text.FontSize && lines >= ShortestLines * each / _text.FontSize);
            if (size == 0)
                continue;

            _body.AnchoredX += step / scale;
            _text.FontSize = size;
            _text.UiNode.Width = lines;
            KeepTheLastWordCompany(_content.Text);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The speaker who has stepped past the spared words, and who, her balloon or its hand would now stand over one of the
    /// buildings that the words leave in sight too, stands lower with her balloon, under all of them, where that is no lower
    /// than she may go and leaves the balloon on the screen and off the words; otherwise she stays where she stepped. How high
    /// its words stood before she stepped tells how much it has grown.
    /// </summary>
    private void StandUnderTheBuildingsInSight(RectF spared, float gap, float highBefore)
    {
        var scale = _body.WorldScale.X;
        var (figure, rest) = (AtRest(_figure, 1), BalloonAtRest());
        // Its lines shortened as she stepped, the balloon grows by about its middle.
        var taller = (_text.Measure(_content.Text, _text.UiNode.Width).Y - highBefore) * scale;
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
    /// The speaker at the foot who can't step past the words she is asked to spare, and whose head would cover them, stands
    /// lower, the screen's foot ending her, where as little as leaves her head and shoulders in sight takes her under them, and
    /// under what they stand on too where that is as little, else as close to it as she may go. How far she went down, or 0.
    /// </summary>
    private float StandUnderTheSparedWords(RectF spared, RectF around)
    {
        if (_cornerButtonsRoom <= 0)
            return 0;

        var (figure, scale) = (AtRest(_figure, 1), _body.WorldScale.X);
        if (!(figure with { Width = figure.Width + FigureOverhang * scale }).Overlaps(spared))
            return 0;

        var gap = FrameEdge * scale;
        // As low as she may go, where that takes her under the words alone and not under what they stand on.
        var (under, underAround) = (figure.YMax - (spared.Y - gap), figure.YMax - (MathF.Min(spared.Y, around.Y) - gap));
        var drop = MathF.Min(underAround, figure.Height * LowestFigure);
        if (drop <= 0 || drop < under)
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
        if (lowered <= 0 || AtRest(_figure, 1).YMax > spared.Y)
        {
            _figure.AnchoredY += lowered / _body.WorldScale.Y;
            return false;
        }

        if (SinkBesideTheFigureNearTheCorner(BalloonAtRest(), lowered, spared, around, gap))
            return true;

        _figure.AnchoredY += lowered / _body.WorldScale.Y;
        return false;
    }

    /// <summary>
    /// The balloon sinks beside the speaker as <see cref="SinkBesideTheFigure"/> has it; where that leaves no room, or where the
    /// hand she raises would lie on the board that the words stand on, she first steps
    /// left as far as the corner buttons in sight let her, which the room she stands aside by keeps for more of them than show.
    /// </summary>
    private bool SinkBesideTheFigureNearTheCorner(RectF rest, float lowered, RectF spared, RectF around, float gap)
    {
        var figure = AtRest(_figure, 1);
        // The hand she raises as she talks would lie on the board's end where she stands.
        var onTheBoard = (figure with { Width = figure.Width + FigureOverhang * _body.WorldScale.X }).Overlaps(spared.Union(around));
        if (!onTheBoard && SinkBesideTheFigure(rest, lowered, spared, around, gap))
            return true;

        var corner = HudButtons.InSight().Where(button => button.Center.X < figure.X && button.Y < figure.YMax).Select(static button => button.XMax).DefaultIfEmpty(0).Max();
        var step = figure.X - MathF.Max(corner + gap, BottomCorner * _body.WorldScale.X);
        if (step <= 0)
            return false;

        _body.AnchoredX -= step / _body.WorldScale.X;
        if (SinkBesideTheFigure(rest with { X = rest.X - step }, lowered, spared, around, gap))
            return true;

        _body.AnchoredX += step / _body.WorldScale.X;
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

        var (lines, size) = (_text.UiNode.Width, _text.FontSize);
        var buttons = HudButtons.InSight().Where(button => button.Overlaps(sunk) || hand?.Overlaps(button) == true).ToList();
        if (buttons.Count > 0)
        {
            var cut = MathF.Max(sunk.XMax, hand?.XMax ?? 0) - (buttons.Min(static button => button.X) - gap);
            lines -= cut / scale;
            // Too short for its words, the lines take them at the framed balloons' sizes, as many to a line, rather than it
            // stand over the words without its tail.
            size = lines >= ShortestLines ? size
                : CornerTextSizes.FirstOrDefault(each => each < _text.FontSize && lines >= ShortestLines * each / _text.FontSize);
            if (size == 0)
                return false;

            // Narrower, it grows downwards, its top kept under the words.
            var high = _text.Measure(_content.Text, _text.UiNode.Width).Y;
            var own = _text.FontSize;
            _text.FontSize = size;
            var taller = (_text.Measure(_content.Text, lines).Y - high) * scale;
            _text.FontSize = own;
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
        _text.FontSize = size;
        if (lines < _text.UiNode.Width)
        {
            _text.UiNode.Width = lines;
            KeepTheLastWordCompany(_content.Text);
        }

        LiftTheHandOntoTheScreen(sunk, rest);
        return true;
    }
}
