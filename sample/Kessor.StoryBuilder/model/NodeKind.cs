/*
 * Numbers the kinds of node that the step readers pass to the chapter; the values are written out
 * and leave out 18 and 20, so members cannot be renumbered in sequence.
 */
namespace Kessor.StoryBuilder;

/// <summary>The values of the column node_type_id that the game handles.</summary>
internal enum NodeKind
{
    PartnerText = 1,
    Answer = 2,
    Effect = 3,
    SetVariable = 4,
    Condition = 5,
    Silent = 6,
    Profile = 7,
    Picture = 8,
    Video = 9,
    Call = 10,
    Voice = 11,
    FreeText = 12,
    Edit = 13,
    Delete = 14,
    Link = 15,
    Popup = 16,
    Notice = 17,
    Contact = 19,
    Status = 21,
    Tip = 22,
    FullscreenVideo = 23,
    Sticker = 24,
    Tutorial = 25,
    WebPage = 26,
    Minigame = 27,
    EndOfDay = 28,
}
