namespace Wildscope.Engine;

/// <summary>
/// A class-wide seeded random that starts its sequence over at every <see cref="Runtime.Reset"/>, so
/// each run draws the numbers the first did. It draws what <c>new Random(seed)</c> draws.
/// </summary>
public sealed class PerRunRandom : Random
{
    private readonly PerRun<Random> _random;

    // The base generator is seeded too, so two made with one seed are alike through and through; it is never drawn from.
    public PerRunRandom(int seed)
        : base(seed) => _random = new PerRun<Random>(() => new Random(seed));

    public override int Next() => _random.Value.Next();

    public override int Next(int maxValue) => _random.Value.Next(maxValue);

    public override int Next(int minValue, int maxValue) => _random.Value.Next(minValue, maxValue);

    public override long NextInt64() => _random.Value.NextInt64();

    public override long NextInt64(long maxValue) => _random.Value.NextInt64(maxValue);

    public override long NextInt64(long minValue, long maxValue) => _random.Value.NextInt64(minValue, maxValue);

    public override double NextDouble() => _random.Value.NextDouble();

    public override float NextSingle() => _random.Value.NextSingle();

    public override void NextBytes(byte[] buffer) => _random.Value.NextBytes(buffer);

    public override void NextBytes(Span<byte> buffer) => _random.Value.NextBytes(buffer);

    protected override double Sample() => _random.Value.NextDouble();
}
