// The process in which the trials risk the game: it may crash, hang or be killed without taking their verdict along.
using System.Globalization;
using Kessor.Testing.Trials;

switch (args)
{
    case [Victim.Command, var folder, var moment, var seed]:
        Victim.Live(folder, Enum.Parse<Moment>(moment), Number(seed));
        break;
    case [var trial, var seed, var size]:
        new Round(Number(seed), Number(size)).Play(Trial.All.Single(it => it.Name == trial));
        break;
    default:
        throw new ArgumentException("Expected a trial, a seed and a size. \"./bench trials\" starts this program.");
}

static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
