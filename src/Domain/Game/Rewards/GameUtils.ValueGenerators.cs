/*
 * Resolves configured generators into a number or a product, drawing from the random sequence that
 * the caller passes in. GenerateValue and GenerateProductEx dispatch on the generator's runtime
 * type to the method for that kind, and throw for a kind they don't know. How many draws a kind
 * makes matters, because later draws from the same sequence depend on it.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public int GenerateValue(ValueGeneratorBase generator, IRandom random) => generator switch
    {
        SpecificValueGenerator specific => GenerateSpecificValue(specific, random),
        RangeValueGenerator range => GenerateRangeValue(range, random),
        _ => throw GeneratorNotImplemented(generator.Type),
    };

    /// <summary>
    /// Takes nothing from the random sequence, unlike a range, so replacing one kind by the other
    /// in the configuration shifts the later draws.
    /// </summary>
    public int GenerateSpecificValue(SpecificValueGenerator generator, IRandom random) => generator.Value;

    /// <summary>Both bounds are included.</summary>
    public int GenerateRangeValue(RangeValueGenerator generator, IRandom random) => random.Next(generator.Min, generator.Max + 1);

    public Product? GenerateProductEx(ProductGeneratorExBase generator, IRandom random) => generator switch
    {
        SpecificProductGeneratorEx specific => GenerateSpecificProductEx(specific, random),
        LevelRelativeProductGeneratorEx relative => GenerateLevelRelativeProductEx(relative, random),
        _ => throw new ArgumentOutOfRangeException(nameof(generator)),
    };

    public Product GenerateSpecificProductEx(SpecificProductGeneratorEx generator, IRandom random) => generator.Product;

    /// <summary>Never yields a product, so a configuration must not use it where one is stored.</summary>
    public Product? GenerateLevelRelativeProductEx(LevelRelativeProductGeneratorEx generator, IRandom random)
    {
        // Drawn even though unused: the server advances the same sequence.
        GenerateValue(generator.DeviationGenerator, random);

        // The other operations throw, but only after the draw above has been made.
        return generator.Operation is LevelRelativeProductGeneratorOperation.Inc or LevelRelativeProductGeneratorOperation.Percents
            ? null
            : throw GeneratorNotImplemented(generator.Type);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression.
    /// </summary>
    private static ArgumentOutOfRangeException GeneratorNotImplemented(Enum type) =>
        new(null, $"Generator with type '{type}' not implemented!!");
}
