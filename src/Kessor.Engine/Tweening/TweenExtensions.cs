namespace Kessor.Engine;

/// <summary>Starts tweens that belong to an object. Durations are seconds of game time; the default curve is linear.</summary>
public static class TweenExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>Calls <paramref name="apply"/> once per frame with a value between the two.</summary>
        public Tween TweenValue(float from, float to, float duration, Action<float> apply) =>
            Run.Tweens.Add(new Tween(owner, duration, amount => apply(float.Lerp(from, to, amount))));

        public Tween FadeTo(float opacity, float duration) =>
            owner.TweenValue(owner.Opacity, opacity, duration, value => owner.Opacity = value);

        public Tween ScaleTo(float scale, float duration) => owner.TweenValue(owner.Scale, scale, duration, value => owner.Scale = value);

        /// <summary>Tweens <see cref="SceneObject.Offset"/>.</summary>
        public Tween MoveTo(Vector2 offset, float duration)
        {
            var from = owner.Offset;
            return owner.TweenValue(0, 1, duration, amount => owner.Offset = Vector2.Lerp(from, offset, amount));
        }

        /// <summary>A delayed call.</summary>
        public Tween After(float seconds, Action action) => Run.Tweens.Add(new Tween(owner, seconds, null)).Then(action);

        /// <inheritdoc cref="Tweens.Cancel"/>
        public void CancelTweens() => Run.Tweens.Cancel(owner);
    }
}
