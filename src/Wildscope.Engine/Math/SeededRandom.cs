namespace Wildscope.Engine;

/// <summary>
/// The numbers of <see cref="System.Random"/> made with a seed (its subtractive generator, the
/// one .NET keeps for seeded instances), in a generator that can be seeded again in place. A pooled
/// particle effect starts over with a fresh seed every time it is spawned, and reseeding this costs
/// nothing where a new Random would be a new object each time.
/// </summary>
internal sealed class SeededRandom
{
    private const int Seed = 161803398;

    private readonly int[] _seeds = new int[56];
    private int _next;
    private int _nextP;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Starts the sequence that <c>new Random(seed)</c> starts.</summary>
    public void Reseed(int seed)
    {
        Array.Clear(_seeds);
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = Seed - subtraction;
        _seeds[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55)
            {
                ii -= 55;
            }
            _seeds[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += int.MaxValue;
            }
            mj = _seeds[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }
                _seeds[i] -= _seeds[1 + n];
                if (_seeds[i] < 0)
                {
                    _seeds[i] += int.MaxValue;
                }
            }
        }
        _next = 0;
        _nextP = 21;
    }

    /// <summary>As <see cref="System.Random.NextDouble"/>: a number in [0, 1).</summary>
    public double NextDouble() => Sample() * (1.0 / int.MaxValue);

    private int Sample()
    {
        if (++_next >= 56)
        {
            _next = 1;
        }
        if (++_nextP >= 56)
        {
            _nextP = 1;
        }
        var value = _seeds[_next] - _seeds[_nextP];
        if (value == int.MaxValue)
        {
            value--;
        }
        if (value < 0)
        {
            value += int.MaxValue;
        }
        _seeds[_next] = value;
        return value;
    }
}
