namespace Kessor.BubbleShooter;

/// <summary>The puzzle: add it to a layer, and it plays the level that was last selected.</summary>
public sealed class GameScreen : SceneObject, IInputLock
{
    /// <summary>The screen that the puzzle asks for when the player leaves it.</summary>
    public const string LevelScreen = "LevelScreen";

    private readonly SceneObject playArea;
    private readonly PopupStack popups = new();

    public GameScreen(IShooterHooks hooks)
    {
        (Name, Hooks, Parts) = (nameof(GameScreen), hooks, new ShooterParts(hooks));
        Sounds = AddComponent(new ShooterSounds(hooks.SoundByDefault));
        Logic = new GameLogic(this);
        Hud = new Hud(Parts, Logic.Pause);
        Field = new Playfield(Parts, Sounds, Logic.Shoot, Logic.Swap) { Grow = 1 };
        Boosters = new BoosterBar(Parts, Logic.UseBooster);
        playArea = Add(new Column { Children = { Hud, Field, Boosters } });
        Add(popups);
        this.With(Logic, new LivesCountdown(hooks));
    }

    /// <summary>The level to play when none was selected.</summary>
    public int LevelNumber { get; init; } = 1;

    /// <summary>Room that the top bar leaves free above its content, for a status bar.</summary>
    public float TopInset
    {
        init => Hud.Padding = Hud.Padding with { Top = value };
    }

    public GameLogic Logic { get; }

    public Playfield Field { get; }

    public ShooterSounds Sounds { get; }

    public bool IsInputLocked => !playArea.Interactable;

    public bool HasPopup => popups.Children.Count > 0;

    internal IShooterHooks Hooks { get; }

    internal ShooterParts Parts { get; }

    internal Hud Hud { get; }

    internal BoosterBar Boosters { get; }

    /// <summary>Keeps the player from playing while something else is in front. One unlock ends any number of locks.</summary>
    public void LockInput() => playArea.Interactable = false;

    public void UnlockInput() => playArea.Interactable = true;

    internal void Open(ShooterPopup popup)
    {
        Field.ForgetAim();
        popups.Add(popup).Appear();
    }

    internal void ClosePopups() => popups.DestroyChildren();

    internal void Leave() => Hooks.LoadScreen(LevelScreen);
}
