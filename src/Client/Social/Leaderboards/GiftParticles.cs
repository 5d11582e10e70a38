namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>The sparkle that hangs about the leaderboard's gift box, and the confetti that bursts out of it when it opens.</summary>
internal static class GiftParticles
{
    /// <summary>The box's own burst, which must not be run ahead with the glitter when the box is reset.</summary>
    public const string ConfettiName = "box_confetti";

    public static ParticleEffect Glitter(float boxSize) => new ParticleEffect
    {
        Style = new()
        {
            Sprites = [Sprites.Get("Ui/Sparkle")],
            Colors = [Kit.Gold, Color.White, Color.Hex(0xFF9A26)],
            Rate = 14,
            Loops = true,
            Area = new Vector2(boxSize * 1.1f, boxSize * 0.9f),
            Lifetime = (0.7f, 1.3f),
            Direction = (60, 120),
            Speed = (10, 40),
            Size = (36, 64),
            Growth = 0.4f,
            Spin = (-90, 90),
            FadeIn = 0.2f,
            FadeOut = 0.5f,
        },
    }.Also(new ParticleImage()).Named("box_glitter");

    public static ParticleEffect Confetti() => new ParticleEffect
    {
        PlayOnEnable = false,
        Style = Ui.Animations.Confetti.Stream with
        {
            Sprites = [Sprites.Get("Town/Confetti"), Sprites.Get("Ui/Sparkle")],
            Rate = 0,
            Burst = 60,
            Duration = 0.1f,
            Lifetime = (1.1f, 1.7f),
            Direction = (30, 150),
            Speed = (500, 1100),
            Force = new Vector2(0, -900),
            Drag = 1.6f,
            Size = (14, 26),
        },
    }.Also(new ParticleImage()).Named(ConfettiName);

    /// <summary>Starts a burst afresh, clearing what is left of the last one.</summary>
    public static void Burst(ParticleEffect effect)
    {
        effect.Stop(clear: true);
        effect.Play();
    }
}
