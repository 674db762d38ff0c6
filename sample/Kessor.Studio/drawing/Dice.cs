namespace Kessor.Studio;

/// <summary>Chance that falls the same way in every run, so that a remade file does not change.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    public double Roll(double from, double to) => double.Lerp(from, to, _random.NextDouble());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
