/*
 * Names the numbers by which the flow picks a node's handling, such as its wait before the commit
 * or how an opened chat takes it up again.
 */
namespace Kessor.Story;

/// <summary>The values of a node's <c>node_type_id</c>. Any other number is offered to the player as an answer.</summary>
public static class NodeTypes
{
    public const int PartnerText = 1;
    public const int Answer = 2;
    public const int Effect = 3;
    public const int VariableChange = 4;
    /// <summary>
    /// Skips the standard wait before its commit; if another commit ran in the same frame, the step
    /// waits one frame instead.
    /// </summary>
    public const int Condition = 5;
    public const int Silent = 6;
    public const int ProfileChange = 7;
    /// <summary>
    /// A picture that is the only answer on offer is raised as soon as its chat opens, not shown as
    /// a choice.
    /// </summary>
    public const int Picture = 8;
    public const int Video = 9;
    /// <summary>
    /// Counts as outgoing only when the payload's "type", stripped of quotes and newlines, equals
    /// "ausgehend".
    /// </summary>
    public const int Call = 10;
    public const int Voice = 11;
    public const int FreeText = 12;
    public const int EditMessage = 13;
    public const int DeleteMessage = 14;
    public const int Link = 15;
    public const int Popup = 16;

    /// <summary>Handled like <see cref="Popup"/>.</summary>
    public const int Notice = 17;

    public const int Contact = 19;
    public const int StatusLine = 21;
    public const int Tip = 22;
    public const int FullscreenVideo = 23;
    public const int Sticker = 24;
    public const int Tutorial = 25;
    public const int WebPage = 26;
    public const int Minigame = 27;
    public const int EpisodeMarker = 28;
}
