namespace Kessor.StoryBuilder;

/// <summary>Things that the sources refer to by name, in the order they were declared.</summary>
/// <param name="kind">What a refusal calls them.</param>
internal sealed class NameTable<T>(string kind) : OrderedDictionary<string, T>
{
    public T Resolve(Entry name) => Resolve(name.Text, name.Place);

    public T Resolve(string name, Place place) =>
        TryGetValue(name, out var found) ? found : throw new SourceException(place, $"There is no {kind} '{name}'.");

    public void Declare(Entry name, T value)
    {
        if (!TryAdd(name.Text, value)) throw name.Refusal($"There is already a {kind} '{name.Text}'.");
    }
}
