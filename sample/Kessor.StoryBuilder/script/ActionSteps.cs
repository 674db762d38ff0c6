/*
 * Reads the steps that act on the phone, such as calls, pauses and edits, and adds a node to the
 * chapter for the step it recognises. Read picks the case by the head key; an unknown key gives
 * null, on which ScriptCompiler refuses the step. Setting a variable also records what it may
 * hold, which StoryCheck later compares with the cases of switches.
 */
namespace Kessor.StoryBuilder;

/// <summary>The steps that make something happen on the phone other than a new message.</summary>
internal sealed class ActionSteps(Manuscript story, Chapter chapter, NameTable<StoryNode> earlierMessages)
{
    /// <returns>Null when the step is no action.</returns>
    public StoryNode? Read(Entry step)
    {
        var head = step.Head;
        return head.Key switch
        {
            "pause" => Add(NodeKind.Silent).With("delay", head.Number),
            "set" => SetVariable(head),
            "profile" => ChangeProfile(step),
            "edit" => Revise(NodeKind.Edit).With("text", story.ReadText(step["text"])),
            "delete" => Revise(NodeKind.Delete).With("completedelete", false),
            "remove" => Revise(NodeKind.Delete).With("completedelete", true),
            "popup" => Dialog(NodeKind.Popup),
            "notice" => Dialog(NodeKind.Notice),
            "tip" => Add(NodeKind.Tip).With("add", head.Number),
            "effect" => Add(NodeKind.Effect).With("effekt", story.Media.InGame("webm/Effects", head, ".webm")),
            "fullscreen" => Add(NodeKind.FullscreenVideo).With("filename", story.Media.Episode(chapter.Day, MediaKind.Clip, head).Name),
            "call" => Call(step, story.Cast.Resolve(head)).With("type", "eingehend"),
            "dial" => Call(step, story.Cast.Resolve(step["to"])).With("type", "ausgehend").With("phonenumber", Digits(head)),
            "tutorial" => Add(NodeKind.Tutorial).With("tutorial", head.OneOf("phone", "minigame")),
            "minigame" => Add(NodeKind.Minigame).With("minigameid", story.Minigames.Resolve(head).Id),
            _ => null,
        };

        StoryNode Add(NodeKind kind) => chapter.Add(kind, step.Place);

        // The table fills while the script is read, so a step can revise only a message that
        // stands before it in the script.
        StoryNode Revise(NodeKind kind) => Add(kind).With("nodeid", earlierMessages.Resolve(head).Id);

        StoryNode Dialog(NodeKind kind) => Add(kind).With("subject", story.ReadText(head)).With("text", story.ReadText(step["text"]));
    }

    private StoryNode SetVariable(Entry expression)
    {
        // "coins + 5" gives the variable coins, "+" and "5". The value must be a whole number for
        // + and -, while = takes any text.
        var (variable, operation, value) = story.Variables.ReadExpression(expression, "=", "+", "-");
        // Only a plain assignment leaves a value that can be listed. Arithmetic makes the variable
        // open-ended, and StoryCheck then refuses a switch on it that has no else.
        if (operation == "=")
            variable.Assigned.Add(value);
        else
            variable.IsOpenEnded = true;

        // The operators are translated for the payload: "coins + 5" is stored with the option ">"
        // and the value "5".
        return chapter.Add(NodeKind.SetVariable, expression.Place)
            .With("variable-data", variable.Id)
            .With("variable-option", operation switch { "+" => ">", "-" => "<", _ => "=" })
            .With("variable-val", value);
    }

    /// <summary>
    /// Parts that the step doesn't mention come out as null and stay out of the payload. The online
    /// state is written in either case and counts as yes when left out.
    /// </summary>
    private StoryNode ChangeProfile(Entry step) => chapter.Add(NodeKind.Profile, step.Place, story.Cast.Resolve(step.Head))
        .With("avatar", step.Find("avatar") is { } avatar ? story.Media.Avatar(avatar) : null)
        .With("name", step.Find("name") is { } name ? story.Texts.Add(story.ReadName(name), name.Place) : null)
        .With("description", step.Find("about") is { } about ? story.Texts.Add(story.ReadText(about), about.Place) : null)
        .With("online", step.Find("online")?.IsYes ?? true);

    /// <summary>
    /// Serves incoming and outgoing calls alike; the caller adds the type, and the number for an
    /// outgoing one.
    /// </summary>
    private StoryNode Call(Entry step, Partner other)
    {
        var node = chapter.Add(NodeKind.Call, step.Place, other)
            .With("callername", step.Find("name") is { } name ? story.ReadName(name) : null)
            .With("callerimage", step.Find("avatar") is { } avatar ? story.Media.Avatar(avatar) : null);

        if (step.Find("video") is { } video)
        {
            // The clip goes under the same key as a voice recording, calleraudio, so the ending is
            // checked before the file is looked up.
            if (!video.Text.EndsWith(".mp4", StringComparison.OrdinalIgnoreCase)) throw video.Refusal("A video call needs an .mp4 file.");
            return node
                .With("calleraudio", story.Media.Episode(chapter.Day, MediaKind.Clip, video).Name)
                .With("filename_preview", story.Media.Episode(chapter.Day, MediaKind.Picture, step["preview"]).Name);
        }

        var recording = story.Media.Episode(chapter.Day, MediaKind.Sound, step["voice"]);
        story.ReadSpeech(step, recording);
        return node.With("calleraudio", recording.Name);
    }

    /// <summary>
    /// The number stays text, so "007" keeps its zeros; a plus sign or a blank is refused.
    /// </summary>
    private static string Digits(Entry number) =>
        number.Text.All(char.IsAsciiDigit) ? number.Text : throw number.Refusal("A number to dial has only digits.");
}
