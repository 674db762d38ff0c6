namespace Kessor.UI;

public enum TextRole
{
    Body,

    /// <summary>Body size, but heavier: names and button labels.</summary>
    Strong,

    /// <summary>Smaller and fainter than the body.</summary>
    Secondary,

    /// <summary>Of a card or a dialog.</summary>
    Heading,

    /// <summary>Of a screen.</summary>
    Title,
}
