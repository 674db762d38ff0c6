/*
 * Makes random input for a running game, one move at a call. Move draws a kind of input, lets a
 * helper turn it into a list of events, and feeds these to the game in chunks, one frame for each
 * chunk. Aim picks targets with the help of touch counts that last from move to move. The choices
 * come from the one Random passed in, so an added, dropped or reordered draw changes what the same
 * seed plays afterwards.
 */
using Kessor.Desktop;

namespace Kessor.Testing.Trials;

/// <summary>Hands without a plan. They prefer what reacts to input, and of that what they have touched least.</summary>
internal sealed class Monkey(Random random)
{
    private static readonly string[] Words =
    [
        "", " ", "Kim", "0", "1", "3", "-1", "40", "3573", "99999999999", "LICHT", "HAFEN", "FLUT", "STURM", "KANDIS", "STUFEN",
        "LATERNE", "Größe ẞ", "👩‍👩‍👧‍👦🇩🇪1️⃣", "שלום abc مرحبا", "e\u0301\u0301\u0301",
        "a\nb\r\n\tc", "<b><size=900>", "{0} ${username}", "'; --", new('W', 300),
    ];

    /// <summary>
    /// Keyed by name and not by object, so the count outlives a scene that is loaded again.
    /// </summary>
    private readonly Dictionary<string, int> touches = [];

    /// <returns>The kind of move that it made.</returns>
    public string Move(WatchedGame game)
    {
        // Must come first: the static Run members below act on the current run.
        game.Host.Run.MakeCurrent();
        // With a text field in focus, two moves in three type into it. Otherwise the bounds add up
        // to percentages: 58 aimed taps, then 62 - 58 = 4 blind ones, down to 2 resizes.
        var (kind, events) = Run.Input.Focus is not null && !random.OneIn(3) ? Keys(isTyping: true) : random.Next(100) switch
        {
            < 58 => Tap(Aim(game.Host)),
            < 62 => Tap(Anywhere()),
            < 67 => TapTwo(Aim(game.Host), Aim(game.Host)),
            < 82 => Drag(random.OneIn(2) ? Aim(game.Host) : Anywhere()),
            < 87 => ("wheel", [new InputEvent.Wheel(Anywhere(), new Vector2(random.Next(-1, 2), random.Next(-12, 13)))]),
            < 90 => Pinch(),
            < 98 => Keys(isTyping: false),
            _ => Resize(),
        };
        Round.Note($"{game.Host.Scene}: {kind} {events.FirstOrDefault()}");

        // Sometimes all in one frame, as when the machine has stuttered.
        foreach (var together in events.Chunk(random.Pick(1, 2, 2, 8)))
            game.Frame(together);
        return kind;
    }

    private static bool Reacts(SceneObject it) => it is IInputHandler || it.Components.Any(static component => component is IInputHandler);

    /// <summary>
    /// The label's text is part of the key, so an object whose text changes counts as untouched
    /// again.
    /// </summary>
    private static string NameOf(SceneObject it) =>
        $"{Run.Scenes.ActiveName}: {it} {it.SelfAndDescendants().OfType<Label>().FirstOrDefault()?.Text}";

    private static (string, InputEvent[]) Tap(Vector2 at) => ("tap", [new InputEvent.PointerDown(at), new InputEvent.PointerUp(at)]);

    private Vector2 Aim(HeadlessHost host)
    {
        var candidates = Run.Scenes.All().Where(Reacts).ToArray();
        // MinBy takes the first of equals, so without the shuffle ties would go to the same
        // objects, and Take would cut off the same ones.
        random.Shuffle(candidates);
        var inReach = candidates.Where(host.Reaches).Take(random.Pick(2, 8, 8)).ToList();
        if (inReach.MinBy(it => touches.GetValueOrDefault(NameOf(it))) is not { } target || !host.Reaches(target))
            return Anywhere();

        var name = NameOf(target);
        // Counted when aimed at, whether a tap or a drag follows.
        touches[name] = touches.GetValueOrDefault(name) + 1;
        Round.Note($"aims at {name}");
        // Stays within the middle 80 percent: on a width of 100 the offset runs from -40 to 40,
        // which leaves 10 at each edge.
        return target.ScreenRect.Center + (random.PointIn(target.ScreenRect.Size) - target.ScreenRect.Size / 2) * 0.8f;
    }

    // A little beyond the screen too: a window is often larger than the phone in it.
    private Vector2 Anywhere() => random.PointIn(Run.Screen.Size * 1.1f) - Run.Screen.Size * 0.05f;

    /// <summary>
    /// Either two taps in a row, the second at times on the first point as a double tap, or two
    /// pointers down together, told apart by their ids.
    /// </summary>
    private (string, InputEvent[]) TapTwo(Vector2 first, Vector2 second) => ("tap", random.OneIn(2)
        ? [.. Tap(first).Item2, .. Tap(random.Pick(first, second)).Item2]
        :
        [
            new InputEvent.PointerDown(first, 1), new InputEvent.PointerDown(second, 2),
            new InputEvent.PointerUp(first, 1), new InputEvent.PointerUp(second, 2),
        ]);

    // One drag in eight is not let go, and one in eight of the others is cancelled.
    private (string, InputEvent[]) Drag(Vector2 from)
    {
        var (to, steps) = (Anywhere(), random.Next(1, 4));
        // With three steps the moves lie at 1/3, 2/3 and the full way, so the last one reaches the
        // end point.
        var moves = Enumerable.Range(1, steps).Select(step => new InputEvent.PointerMove(Vector2.Lerp(from, to, (float)step / steps)));
        InputEvent last = random.OneIn(8) ? new InputEvent.PointerMove(to) : new InputEvent.PointerUp(to, Cancelled: random.OneIn(8));
        return ("drag", [new InputEvent.PointerDown(from), .. moves, last]);
    }

    private (string, InputEvent[]) Pinch()
    {
        var (still, from) = (Anywhere(), Anywhere());
        // Both fingers may start or end on one point, which makes their distance zero.
        var to = random.Pick(still, Anywhere(), Anywhere());
        return ("pinch",
        [
            new InputEvent.PointerDown(still, 1), new InputEvent.PointerDown(random.Pick(still, from, from), 2),
            new InputEvent.PointerMove(to, 2), new InputEvent.PointerUp(still, 1), new InputEvent.PointerUp(to, 2),
        ]);
    }

    /// <summary>
    /// Without a focused field the draw stays below 5, so only key presses come out; 7 to 9 select
    /// all, type over it and confirm.
    /// </summary>
    private (string, InputEvent[]) Keys(bool isTyping) => ("keys", random.Next(isTyping ? 10 : 5) switch
    {
        0 => [new InputEvent.KeyDown(isTyping ? Key.Enter : Key.Escape)],
        < 5 => [new InputEvent.KeyDown(random.Pick(Enum.GetValues<Key>()), (KeyModifiers)random.Next(4))],
        5 => [new InputEvent.Composition(Word())],
        6 => [new InputEvent.Text(Word())],
        _ => [new InputEvent.KeyDown(Key.A, KeyModifiers.Command), new InputEvent.Text(Word()), new InputEvent.KeyDown(Key.Enter)],
    });

    // It remembers the code of its last backup, so that restores happen too.
    private string Word() =>
        random.OneIn(4) && StoryVariables.Find(VariableKeys.SavegameCode)?.value is { } code ? code : random.Pick(Words);

    private (string, InputEvent[]) Resize()
    {
        var window = random.OneIn(10) ? random.PointIn(new Vector2(60)) : new Vector2(200, 300) + random.PointIn(new Vector2(600, 900));
        Run.Screen.Size = PhoneShape.Within(window).Size;
        // The size is already set; without an event Move would have no chunk and so run no frame
        // at the new size.
        return ("resize", [new InputEvent.PointerMove(Anywhere())]);
    }
}
