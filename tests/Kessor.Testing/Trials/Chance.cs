/*
 * Adds dice rolls to Random, drawn from the caller's own instance, so that its seed repeats them.
 */
namespace Kessor.Testing.Trials;

internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        public Vector2 PointIn(Vector2 size) => size * new Vector2(random.NextSingle(), random.NextSingle());
    }
}
