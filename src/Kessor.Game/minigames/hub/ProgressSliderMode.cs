namespace Kessor.Minigames;

/// <summary>What fills the hub's progress bar to the end.</summary>
public enum ProgressSliderMode
{
    AllStars,
    StarsToSuccess,
}
