/*
 * Looks once a second, in real time, whether a life is due, and asks the hooks to grant it. The
 * due time is stored as Unix seconds, so the wait goes on while the game is closed, but one due
 * time gives one life, however long ago it passed.
 */
namespace Kessor.BubbleShooter;

/// <summary>Gives lives back, one every few minutes, while some are missing.</summary>
internal sealed class LivesCountdown(IShooterHooks hooks) : Component
{
    protected override void OnShown() => StartRoutine(Count());

    private IEnumerable<Wait> Count()
    {
        for (var store = Run.Preferences; ;)
        {
            var (lives, now) = (hooks.Lives, Run.Clock.UtcNow.ToUnixTimeSeconds());
            store.SetInt(ShooterPreferences.Lives, lives);
            if (lives >= hooks.MaxLives)
            {
                store.DeleteKey(ShooterPreferences.NextLifeTime);
            }
            else if (!long.TryParse(store.GetString(ShooterPreferences.NextLifeTime), out var due))
            {
                store.SetString(ShooterPreferences.NextLifeTime, FormattableString.Invariant($"{now + ShooterConfig.SecondsPerLife}"));
            }
            else if (now >= due)
            {
                // If lives are still missing, the next pass sets a new due time, 300 seconds from
                // then.
                store.DeleteKey(ShooterPreferences.NextLifeTime);
                hooks.GrantLife();
            }

            yield return Wait.RealSeconds(1);
        }
    }
}
