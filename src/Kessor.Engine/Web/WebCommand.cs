namespace Kessor.Engine;

/// <summary>What a view asks of its page. Sizes and positions are CSS pixels.</summary>
public abstract record WebCommand
{
    public enum TouchPhase
    {
        Start,
        Move,
        End,
    }

    public sealed record Load(Uri Address) : WebCommand;

    public sealed record Resize(int Width, int Height) : WebCommand;

    public sealed record ZoomText(int Percent) : WebCommand;

    /// <summary>A hidden page sends no pictures, and its media pause.</summary>
    public sealed record Show(bool Visible) : WebCommand;

    public sealed record Hover(Vector2 Position) : WebCommand;

    public sealed record Click(Vector2 Position, int Count) : WebCommand;

    public sealed record Touch(TouchPhase Phase, Vector2 Position) : WebCommand;

    /// <summary>Magnifies the page by a factor on top of its present zoom.</summary>
    public sealed record Pinch(float Factor) : WebCommand;

    /// <summary>A positive distance scrolls towards the end of the page.</summary>
    public sealed record Scroll(Vector2 Position, Vector2 Distance) : WebCommand;

    public sealed record Press(Key Key, KeyModifiers Modifiers) : WebCommand;

    public sealed record Insert(string Text) : WebCommand;

    public sealed record Compose(string Pending) : WebCommand;
}
