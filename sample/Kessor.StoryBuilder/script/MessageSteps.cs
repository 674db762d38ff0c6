/*
 * Reads the steps that show something in the chat and adds a node with its text, media and sender.
 * ScriptCompiler calls Read for ordinary steps and ReadAnswer for the options of a choice; both
 * end in the private Read, where isAnswer marks attachments as the player's. A step with a name is
 * also declared in Named, through which ActionSteps finds it again.
 */
namespace Kessor.StoryBuilder;

/// <summary>The steps that put a bubble into the chat.</summary>
internal sealed class MessageSteps(Manuscript story, Chapter chapter)
{
    /// <summary>
    /// Begins a line of the player's, and as the value of "from" marks an attachment as sent by the
    /// player.
    /// </summary>
    private const string Player = "me";

    /// <summary>The messages so far that have a "name", by which they can be edited or deleted.</summary>
    public NameTable<StoryNode> Named { get; } = new("message named");

    /// <returns>Null when the step is no message.</returns>
    public StoryNode? Read(Entry step) => Read(step, isAnswer: false);

    /// <summary>
    /// The keys let through here all have a case in Read that yields a node, which is why the
    /// result cannot be null.
    /// </summary>
    public StoryNode ReadAnswer(Entry step) => step.Head.Key is Player or "picture" or "video" or "voice" or "contact"
        ? Read(step, isAnswer: true)!
        : throw step.Refusal("An answer begins with me, picture, video, voice or contact.");

    private StoryNode? Read(Entry step, bool isAnswer)
    {
        var head = step.Head;
        // The order matters: fixed words come before the names of the cast, so a partner with the
        // key "link" could not speak by that name. Null means that no case fits, and
        // ScriptCompiler then tries the actions.
        var node = head.Key switch
        {
            Player => Line(NodeKind.Answer),
            "status" => Line(NodeKind.Status)
                .With("icon", step.Find("icon") is { } icon ? story.Media.InGame("UI/ChatIcons", icon, ".png") : null),
            "emoji" => Line(NodeKind.PartnerText, Sender()).With("bigemoji", true),
            "sticker" => chapter.Add(NodeKind.Sticker, step.Place, Sender())
                .With("sticker", story.Media.InGame("UI/Stickers", head, ".png")),
            "link" => Captioned(NodeKind.Link, Sender(), step["text"]).With("link", story.Address(head)),
            "page" => Captioned(NodeKind.WebPage, Sender(), step.Find("text")).With("url", WebPage()),
            "picture" => Viewable(NodeKind.Picture, MediaKind.Picture, step.Find("preview")),
            "video" => Viewable(NodeKind.Video, MediaKind.Clip, step["preview"]),
            "voice" => VoiceMessage(),
            "contact" => Attachment(NodeKind.Contact, story.Cast.Resolve(head)).With("type", Has("add") ? "add-contact" : null),
            "ask" => FreeText(),
            var name when story.Cast.ContainsKey(name) => Line(NodeKind.PartnerText, Present(name, head.Place)),
            _ => null,
        };
        // A name that an earlier message of the chapter has taken is refused.
        if (node is not null && step.Find("name") is { } label) Named.Declare(label, node);
        return node;

        bool Has(string flag) => step.Find(flag)?.IsYes ?? false;

        Partner Sender() => step.Find("from") is { } from ? Present(from.Text, from.Place) : chapter.Partner;

        StoryNode Line(NodeKind kind, Partner? sender = null) => Captioned(kind, sender, head);

        // ReadMessage refuses a text that names two different placeholders in one language, or a
        // variable that doesn't exist.
        StoryNode Captioned(NodeKind kind, Partner? sender, Entry? text) =>
            chapter.Add(kind, step.Place, sender).With("text", text is null ? null : story.Variables.ReadMessage(text));

        StoryNode Attachment(NodeKind kind, Partner? subject = null)
        {
            // "me" is tested before Sender is called, because Sender would look it up among the
            // partners. For a contact the node carries the partner on the card, so only senduser
            // tells who sent it.
            var isMine = isAnswer || step.Find("from")?.Text == Player;
            return Captioned(kind, subject ?? (isMine ? null : Sender()), step.Find("text")).With("senduser", isMine);
        }

        // A null preview leaves its key out. The caller decides whether one is required: a video
        // must have it, a picture need not.
        StoryNode Viewable(NodeKind kind, MediaKind media, Entry? preview) => Attachment(kind)
            .With("filename", story.Media.Episode(chapter.Day, media, head).Name)
            .With("filename_preview", preview is null ? null : story.Media.Episode(chapter.Day, MediaKind.Picture, preview).Name)
            .With("user_must_click", Has("must-open"));

        StoryNode VoiceMessage()
        {
            var file = story.Media.Episode(chapter.Day, MediaKind.Sound, head);
            story.ReadSpeech(step, file);
            return Attachment(NodeKind.Voice).With("audio", file.Name);
        }

        // A web address or a path that starts with a slash goes through story.Address; anything
        // else is looked up as a file under Web, with no ending added.
        string WebPage() => Manuscript.IsOnTheWeb(head.Text) || head.Text.StartsWith('/')
            ? story.Address(head)
            : story.Media.InGame("Web", head, "");

        // Without a text the game would show the placeholder in place of what the player typed.
        StoryNode FreeText()
        {
            var variable = story.Variables.Resolve(head);
            // The player can type anything, so StoryCheck will demand an else in a switch on this
            // variable that lacks one.
            variable.IsOpenEnded = true;
            return Captioned(NodeKind.FreeText, null, step["text"]).With("variable-data", variable.Id);
        }
    }

    /// <summary>
    /// A partner must exist in the cast and also be the chapter's partner or one of its members;
    /// the two failures give different refusals.
    /// </summary>
    private Partner Present(string name, Place place)
    {
        var partner = story.Cast.Resolve(name, place);
        return partner == chapter.Partner || chapter.Partner.Members.Contains(partner)
            ? partner
            : throw new SourceException(place, $"'{name}' is not in the chat with '{chapter.Partner.Key}'.");
    }
}
