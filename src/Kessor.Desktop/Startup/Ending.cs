namespace Kessor.Desktop;

/// <summary>What is to follow a run.</summary>
public enum Ending
{
    Quit,
    Relaunch,
}
