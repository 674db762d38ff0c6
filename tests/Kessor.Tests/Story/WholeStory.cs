/*
 * Builds a scripted story and, beside it, the lines that playing it should yield. Script() adds
 * nodes to one StoryScript, opening a new chapter with each call to Chapter, and Transcript lists
 * the outcome in playing order. The two are tied only by their content, so a change to a node that
 * shows something needs the matching change in the list.
 */
namespace Kessor.Tests;

/// <summary>Three chapters with every type of node and every pause, and what a player sees of them.</summary>
internal static class WholeStory
{
    /// <summary>
    /// Entries beginning with "&gt; " stand on the player's side, and those in brackets are events
    /// such as popups, calls and effects. "Geheim" and "Peinlich" are listed although later nodes
    /// edit and delete them, while the replacement text "Egal" is not.
    /// </summary>
    public static readonly string[] Transcript =
    [
        "Hallo", "Wer bist du?", "> Kim", "Hi Kim", "[effect hearts]", "> Gut", "Zwei Punkte", "see.png", "[popup Pass auf]",
        "[Trinkgeld erhalten 5]", "Geheim", "Peinlich", "[incoming mia.mp3]", "Ruf Ben an",
        "Ben hier", "[outgoing ben.MP4]", "gruss.mp3", "> Kontakt", "[video intro.mp4]", "Spiel mit", "Gewonnen", "clip.mp4",
        "Tag 2", "[popup Bis bald]", "Link", "Sticker", "Seite",
    ];

    public static StoryScript Script()
    {
        var story = new StoryScript().Variable("username", "Du").Variable("points", "0");
        // Results of the chained calls are dropped here, so the chain works by changing story
        // itself. That also lets story.LastId name the message just said: C# runs Say("Geheim")
        // before it evaluates the argument of the following Node. Of the three conditional
        // branches, the transcript expects only "Zwei Punkte", after the answer "Gut" with "2".
        story.Say("Hallo").Say("Wer bist du?").Ask("username").Say("Hi %username%")
            .Node(NodeTypes.Effect, "'effekt':'hearts'")
            .Fork(it => it.Answer("Gut").Change("points", ">", "2"), it => it.Answer("Schlecht").Change("points", "<", "2"))
            .Node(NodeTypes.Silent)
            .Fork(it => it.If("0", "<", "points").Say("Positiv"), it => it.If("2", "=", "points").Say("Zwei Punkte"),
                it => it.If("0", ">", "points").Say("Negativ"))
            .Node(NodeTypes.Picture, "'senduser':'nein','filename':'see.png','filename_preview':'klein.png','user_must_click':'ja'")
            .Node(NodeTypes.Popup, "'text':'Pass auf'")
            .Node(NodeTypes.Tip, "'add':5")
            .Say("Geheim").Node(NodeTypes.EditMessage, $"'nodeid':'{story.LastId}','text':'Egal'")
            .Say("Peinlich").Node(NodeTypes.DeleteMessage, $"'nodeid':{story.LastId},'completedelete':'ja'")
            .Node(NodeTypes.ProfileChange, "'name':'Mia M.','avatar':'mia2','description':' ','online':'ja'")
            .Node(NodeTypes.Call, "'calleraudio':'mia.mp3'")
            .Say("Ruf Ben an");
        // Padded values such as ' phone ' and the capitals in 'ben.MP4' are deliberate input; the
        // transcript expects the file name with its case unchanged.
        story.Chapter(StoryScript.Ben).Say("Ben hier")
            .Node(NodeTypes.Tutorial, "'tutorial':' phone '")
            .Node(NodeTypes.Call, "'type':' ausgehend','phonenumber':'0151','calleraudio':'ben.MP4'")
            .Node(NodeTypes.Voice, "'senduser':'nein','audio':'gruss.mp3'")
            .Node(NodeTypes.Contact, "'senduser':'Nein','text':'Kontakt'")
            .Node(NodeTypes.FullscreenVideo, "'filename':'intro.mp4','delay':3")
            .Say("Spiel mit").Node(NodeTypes.Minigame, "'minigameid':'1'").Change("points", ">", "10").Say("Gewonnen")
            .Node(NodeTypes.Video, "'senduser':'nein','filename':'clip.mp4'")
            .Node(NodeTypes.EpisodeMarker, "'episode':1");
        return story.Chapter(StoryScript.Ben, day: 2).Node(NodeTypes.StatusLine, "'text':'Tag 2'")
            .Node(NodeTypes.Notice, "'text':'Bis bald'")
            .Node(NodeTypes.Link, "'text':'Link'").Node(NodeTypes.Sticker, "'text':'Sticker'").Node(NodeTypes.WebPage, "'text':'Seite'");
    }
}
