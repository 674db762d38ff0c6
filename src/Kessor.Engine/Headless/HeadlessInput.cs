namespace Kessor.Engine;

/// <summary>A player's hands and eyes for a <see cref="HeadlessHost"/>. Input goes through the same hit-testing as a mouse's.</summary>
public static class HeadlessInput
{
    extension(HeadlessHost host)
    {
        /// <summary>The texts that show on the screen, back to front. Text that something opaque covers is among them.</summary>
        public IReadOnlyList<string> VisibleTexts =>
            [.. host.Drawn().OfType<Label>().Where(IsVisible).Select(static it => it.PlainText.Trim()).Where(static it => it.Length > 0)];

        public bool Sees(string partOfText) => host.VisibleTexts.Any(text => text.Contains(partOfText, StringComparison.Ordinal));

        /// <summary>The first shown object with that name; throws when there is none.</summary>
        public SceneObject Find(string name)
        {
            host.Run.MakeCurrent();
            return host.Run.Scenes.Find(name)
                ?? throw new InvalidOperationException($"No object '{name}' in '{host.Run.Scenes.ActiveName}'.");
        }

        /// <summary>Whether a tap on the object with that name or text would reach it. It scrolls there to find out.</summary>
        public bool CanTap(string nameOrText) => host.Reachable(nameOrText) is not null;

        /// <summary>Taps the object with that name or text, scrolling to it and waiting up to ten seconds for it to be in reach.</summary>
        public void Tap(string nameOrText)
        {
            host.StepUntil(() => host.CanTap(nameOrText), 10, $"'{nameOrText}' can be tapped");
            host.TapAt(host.Reachable(nameOrText)!.ScreenRect.Center);
        }

        /// <inheritdoc cref="Tap(HeadlessHost, string)"/>
        public void Tap(SceneObject target)
        {
            host.StepUntil(() => host.Reaches(target), 10, $"{target} can be tapped");
            host.TapAt(target.ScreenRect.Center);
        }

        public void TapAt(Vector2 pixel) => host.Send(new InputEvent.PointerDown(pixel), new InputEvent.PointerUp(pixel));

        /// <summary>Drags between two screen points over some frames, and lets go while still moving.</summary>
        public void Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            host.Send(new InputEvent.PointerDown(from));
            for (var i = 1; i <= frames; i++)
                host.Send(new InputEvent.PointerMove(Vector2.Lerp(from, to, (float)i / frames)));
            host.Send(new InputEvent.PointerUp(to));
        }

        /// <summary>Moves two fingers from one distance in pixels to another.</summary>
        public void Pinch(Vector2 center, float fromDistance, float toDistance)
        {
            var (from, to) = (new Vector2(fromDistance / 2, 0), new Vector2(toDistance / 2, 0));
            host.Send(new InputEvent.PointerDown(center - from, 1), new InputEvent.PointerDown(center + from, 2));
            host.Send(new InputEvent.PointerMove(center - to, 1), new InputEvent.PointerMove(center + to, 2));
            host.Send(new InputEvent.PointerUp(center - to, 1), new InputEvent.PointerUp(center + to, 2));
        }

        /// <summary>Positive notches turn the wheel away from the player, which scrolls up.</summary>
        public void Wheel(Vector2 pixel, float notches) => host.Send(new InputEvent.Wheel(pixel, new Vector2(0, notches)));

        public void Type(string text) => host.Send(new InputEvent.Text(text));

        public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => host.Send(new InputEvent.KeyDown(key, modifiers));

        /// <summary>Delivers events in one frame.</summary>
        public void Send(params InputEvent[] events)
        {
            Array.ForEach(events, host.Run.Input.Enqueue);
            host.Step();
        }

        /// <summary>Whether the object's middle is where a tap gets to it, or to the button that it is the face of.</summary>
        public bool Reaches(SceneObject target)
        {
            host.Run.MakeCurrent();
            if (!target.IsShown)
                return false;

            foreach (var view in target.SelfAndAncestors().Skip(1).OfType<ScrollView>())
                view.Reveal(target);
            var hit = host.Run.Input.ObjectAt(target.ScreenRect.Center);
            return HitTest.Handlers<IInputHandler>(hit).Any()
                && new Rect(Vector2.Zero, host.Run.Screen.Size).Contains(target.ScreenRect.Center)
                && (hit!.SelfAndAncestors().Contains(target) || target.SelfAndAncestors().Contains(hit));
        }

        private IEnumerable<SceneObject> Drawn()
        {
            host.Run.MakeCurrent();
            return host.Run.Screen.ShownLayers.SelectMany(static layer => layer.SelfAndDescendants()).Distinct();
        }

        private SceneObject? Reachable(string nameOrText) => host.Drawn()
            .Where(it => it.Name == nameOrText || (it is Label label && label.PlainText.Trim() == nameOrText))
            .FirstOrDefault(it => host.Reaches(it));
    }

    private static bool IsVisible(SceneObject it) => Painter.VisibleArea(it).Overlaps(new Rect(Vector2.Zero, Run.Screen.Size));
}
