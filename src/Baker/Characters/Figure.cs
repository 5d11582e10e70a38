namespace Hollowmere.Baker.Characters;

internal enum Hand
{
    Open,
    Pointing,
    Fist,
}

/// <summary>
/// A story character from the waist up. The waist is the origin and y points down: the shoulders are at -330, the chin at -380
/// and the crown at -680. The parts of the free arm are drawn hanging from their own joints.
/// </summary>
internal abstract class Figure
{
    protected const string Torso = "M-46 -358Q-108 -346 -126 -310Q-132 -210 -108 -110Q-112 -30 -124 50H124Q112 -30 108 -110"
        + "Q132 -210 126 -310Q108 -346 46 -358Q0 -300 -46 -358Z";

    protected abstract SKColor Skin { get; }

    protected abstract SKColor Hair { get; }

    protected abstract SKColor Iris { get; }

    protected abstract SKColor Sleeve { get; }

    protected abstract SKColor Cuff { get; }

    protected virtual SKColor Glove => Skin;

    protected virtual bool HasLashes => false;

    public void DrawBody(Pen pen)
    {
        pen.Solid(RoundRect(-38, -430, 78, 140, 24), Skin, () => pen.Flat(Oval(4, -390, 60, 36), Skin.Tone(-1).Alpha(.7f), blur: 4));
        DrawClothes(pen);
    }

    /// <summary>The hair and the part of a hat that are behind the head.</summary>
    public abstract void DrawBack(Pen pen);

    /// <summary>What lies over the face: fringe, hat, glasses, moustache.</summary>
    public abstract void DrawFront(Pen pen);

    public void DrawHead(Pen pen)
    {
        foreach (var x in new[] { -148, 150 })
        {
            pen.Solid(Oval(x, -502, 27, 33), Skin);
            pen.Flat(Oval(x * 1.03f, -502, 11, 16), Skin.Tone(-.9f), blur: 2);
        }

        pen.Solid("M-146 -540C-146 -720 150 -720 150 -540C156 -440 96 -376 8 -376S-152 -440 -146 -540Z", Skin);
        pen.Flat(Oval(-84, -462, 30, 19), Coral.Alpha(.36f), blur: 8);
        pen.Flat(Oval(104, -462, 26, 19), Coral.Alpha(.36f), blur: 8);
        DrawNose(pen);
    }

    public void DrawEyes(Pen pen, Gaze gaze)
    {
        Faces.DrawEye(pen, -1, gaze, Iris, HasLashes);
        Faces.DrawEye(pen, 1, gaze, Iris, HasLashes);
    }

    public virtual void DrawBrows(Pen pen) => pen.Flat(
        Pair(HasLashes ? "M-82 -568Q-54 -594 -22 -576Q-54 -583 -82 -568Z" : "M-88 -566Q-60 -602 -18 -584Q-16 -570 -26 -570Q-58 -580 -88 -566Z"),
        Hair.Tone(-1.2f));

    public void DrawArm(Pen pen) => pen.Solid(Pen.Union(Pen.Capsule(0, 0, 0, 60, 41), Pen.Capsule(0, 40, 0, 142, 38)), Sleeve);

    public void DrawForearm(Pen pen)
    {
        pen.Solid(Pen.Capsule(0, 0, 0, 84, 35), Sleeve);
        pen.Solid(RoundRect(-37, 90, 74, 32, 13), Cuff);
    }

    public void DrawHand(Pen pen, Hand hand)
    {
        var palm = Pen.Union(RoundRect(-22, -16, 44, 40, 12), Oval(0, 40, 38, 38));
        if (hand == Hand.Open)
        {
            pen.Solid(
                Pen.Union(
                    palm, Pen.Capsule(20, 28, 60, 56, 13), Pen.Capsule(20, 56, 30, 106, 11.5f), Pen.Capsule(2, 60, 4, 114, 11.5f),
                    Pen.Capsule(-14, 58, -21, 107, 11), Pen.Capsule(-26, 48, -43, 88, 10)),
                Glove);
            pen.Stroke("M20 24Q6 36 12 54", Glove.Tone(-1), 2.5f);
            return;
        }

        pen.Solid(hand == Hand.Pointing ? Pen.Union(palm, Pen.Capsule(22, 50, 26, 124, 12)) : palm, Glove);
        for (var finger = 0; finger < (hand == Hand.Pointing ? 3 : 4); finger++)
            pen.Solid(Pen.Capsule(-28 + finger * 18, 50, -28 + finger * 18, 72, 10), Glove);
        pen.Solid(Pen.Capsule(32, 28, 10, 46, 12), Glove);
    }

    /// <summary>The arm on the left of the picture, which holds the character's own thing in front of the chest.</summary>
    public void DrawHoldingArm(Pen pen)
    {
        pen.Solid(Pen.Capsule(-112, -292, -166, -150, 40), Sleeve);
        DrawBelonging(pen);
        pen.Solid(Pen.Capsule(-164, -144, -112, -140, 36), Sleeve);
        pen.Solid(RoundRect(-106, -178, 32, 76, 13), Cuff);
        pen.Solid(Oval(-48, -142, 36, 36), Glove);
        for (var finger = 0; finger < 4; finger++)
            pen.Solid(Pen.Capsule(-40, -116 - finger * 17, -14, -118 - finger * 17, 10), Glove);
    }

    /// <summary>A shape on the face, and its mirror image.</summary>
    protected static SKPath Pair(string data) => Pen.Pair(data, Faces.Middle);

    protected abstract void DrawClothes(Pen pen);

    /// <summary>What the hand at (-30, -140) holds.</summary>
    protected abstract void DrawBelonging(Pen pen);

    protected virtual void DrawNose(Pen pen)
    {
        pen.Flat(Oval(16, -478, 14, 10), Skin.Tone(-.7f), blur: 2);
        pen.Flat(Oval(12, -483, 6, 4), Snow.Alpha(.6f), blur: 1);
        pen.Stroke("M5 -472Q17 -464 28 -474", Skin.Tone(-1.6f), 3);
    }
}
