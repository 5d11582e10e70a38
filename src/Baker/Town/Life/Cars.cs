namespace Hollowmere.Baker.Town.Life;

/// <summary>"Cars/Name/0" to "/15": a car in sixteen headings. 0 drives down and right, 4 down and left, 8 up and left.</summary>
internal sealed class Cars : Family
{
    private const int Headings = 16;

    private static readonly Dictionary<string, Car> Kinds = new()
    {
        ["Red"] = new(Red),
        ["Blue"] = new(Blue),
        ["Pink"] = new(Pink),
        ["Taxi"] = new(Gold) { OnRoof = kit => kit.Box(-6, -6, 34, 6, 12, 5, Orange) },
        ["Grocer"] = new(Leaf) { Load = White, Emblem = "Products/Carrot" },
        ["Post"] = new(Orange) { Load = Cream, Emblem = "Icons/Mail" },
        ["Fire"] = new(Red) { Load = Red, OnRoof = Ladder },
        ["Movie"] = new(Violet) { Load = Violet.Tone(.6f), Emblem = "Icons/Video" },
        ["Truck"] = new(Teal) { Load = Cream, Emblem = "Icons/Crate" },
    };

    public override IEnumerable<Job> Jobs(ContentFolder content) => Kinds.Select(kind => new Job($"Cars/{kind.Key}", bake =>
    {
        for (var heading = 0; heading < Headings; heading++)
        {
            var picture = IsoKit.Render(kit => kit.Facing(heading * 360f / Headings, () => Draw(kit, kind.Value)), bake.ReadIcon);
            bake.AddSprite(Atlases.Traffic, $"Cars/{kind.Key}/{heading}", picture);
        }
    }));

    private static void Draw(IsoKit kit, Car car)
    {
        Person.GroundShadow(kit, 68, 38);
        kit.Shadowless(() =>
        {
            Wheels(kit, near: false);
            kit.Box(-30, -15, 5, 60, 30, 15, car.Colour, 11, 6, gloss: .8f);
            Wheels(kit, near: true);
            Lamps(kit, end: 1, Cream.Tone(1));
            Lamps(kit, end: -1, Coral);
            if (car.Load is { } load)
                kit.BackToFront((V(-14, 0, 0), () => Load(kit, load, car.Emblem)),
                    (V(11, 0, 0), () => Cabin(kit, 1, 21, car.Colour, car.Colour)));
            else
                Cabin(kit, -22, 38, car.Colour, White);
            car.OnRoof?.Invoke(kit);
        });
    }

    private static void Wheels(IsoKit kit, bool near)
    {
        foreach (var side in new[] { -1, 1 }.Where(side => kit.Shows(V(0, side, -.2f)) == near))
        {
            foreach (var x in new[] { -17f, 17f })
            {
                kit.Drum(V(x, side * (near ? 14 : 10), 7), V(x, side * 16, 7), 7, Slate.Tone(-.6f));
                if (near)
                    kit.Drum(V(x, side * 16, 7), V(x, side * 16.5f, 7), 3.2f, White);
            }
        }
    }

    private static void Lamps(IsoKit kit, int end, SKColor colour)
    {
        if (!kit.Shows(V(end, 0, -.2f)))
            return;

        kit.Ball(end * 28, -8.5f, 13, 3, colour);
        kit.Ball(end * 28, 8.5f, 13, 3, colour);
        kit.Rod(V(end * 30, -7.5f, 7), V(end * 30, 7.5f, 7), 2, White);
    }

    private static void Cabin(IsoKit kit, float x, float length, SKColor pillars, SKColor roof)
    {
        kit.Box(x, -13, 18, length, 26, 13, Glass.Tone(-.3f), 8, 1, .16f, .9f);
        foreach (var side in new[] { -1, 1 }.Where(side => length > 30 && kit.Shows(V(0, side, -.2f))))
            kit.Rod(V(x + length / 2, side * 13, 19), V(x + length / 2, side * 11, 30), 1.2f, pillars);
        kit.Box(x + length * .07f, -11.5f, 30, length * .86f, 23, 4, roof, 8, 3);
    }

    private static void Load(IsoKit kit, SKColor colour, string? emblem)
    {
        kit.Box(-31, -15, 17, 34, 30, 24, colour, 5, 4);
        foreach (var side in new[] { -1, 1 }.Where(side => kit.Shows(V(0, side, -.4f))))
        {
            if (emblem is null)
                kit.Rod(V(-26, side * 15, 27), V(-2, side * 15, 27), 1.8f, White);
            else
                kit.Front(side * 15, () => kit.Sign(-14, 28, 9, emblem, Gold));
        }
    }

    private static void Ladder(IsoKit kit)
    {
        kit.Dome(14, 0, 34, 4, 5, Blue);
        for (var x = -28; x < 4; x += 7)
            kit.Rod(V(x, -5, 43), V(x, 5, 43), 1, White);
        kit.Rod(V(-32, -5, 43), V(5, -5, 43), 1.4f, White);
        kit.Rod(V(-32, 5, 43), V(5, 5, 43), 1.4f, White);
    }

    /// <summary>With a <see cref="Load"/> it is a van.</summary>
    private sealed record Car(SKColor Colour)
    {
        public SKColor? Load { get; init; }

        public string? Emblem { get; init; }

        public Action<IsoKit>? OnRoof { get; init; }
    }
}
