/*
 * Compiles a script in two passes. The first walks the steps, adds nodes through the three readers
 * and hands on a junction, the point where the story continues. The second, Connect, resolves the
 * jumps and follows the junctions to fill in the children; it has to wait because a goto may name
 * a label further down. GraphCheck then examines the result. Labels, jumps and exits pile up in
 * the instance, so it serves a single chapter.
 */
namespace Kessor.StoryBuilder;

/// <summary>Turns one chapter's script into its graph: steps in a row, branches that rejoin, labels and jumps.</summary>
internal sealed class ScriptCompiler
{
    private readonly Chapter chapter;
    private readonly Report report;
    private readonly MessageSteps messages;
    private readonly ActionSteps actions;
    private readonly ConditionSteps conditions;
    private readonly NameTable<Junction> labels = new("label");
    private readonly List<(Junction From, Entry Label)> jumps = [];
    /// <summary>
    /// Where the story goes after a node. Connect turns these into children.
    /// </summary>
    private readonly Dictionary<StoryNode, Junction> exits = [];

    public ScriptCompiler(Manuscript story, Chapter chapter, Report report)
    {
        (this.chapter, this.report) = (chapter, report);
        messages = new MessageSteps(story, chapter);
        // Takes the table that messages fills, so messages must be created first.
        actions = new ActionSteps(story, chapter, messages.Named);
        conditions = new ConditionSteps(story, chapter);
    }

    public void Compile(Entry script)
    {
        // The game never runs the action of a start node, nor offers one as an answer, so a chapter starts with a silent one.
        var start = chapter.Add(NodeKind.Silent, script.Place);
        if (report.Attempt(() => CompileSteps(script.Items, ExitOf(start))) && report.Attempt(Connect))
            GraphCheck.Run(chapter, report);

        // Plain words need no action, and as the start node they reach a player in another chat as a banner.
        if (start.Children is [{ Kind: NodeKind.PartnerText or NodeKind.Status } first]
            && first == chapter.Nodes[1]
            && !first.Payload.ContainsKey("delay"))
        {
            // Jumps lead to the nodes after a junction and never to the start node, so removing it
            // breaks no edge. It must wait for GraphCheck, which searches from the first node.
            chapter.Nodes.Remove(start);
        }
    }

    /// <returns>The junction after the last step.</returns>
    private Junction CompileSteps(IEnumerable<Entry> steps, Junction here)
    {
        // When a step is refused, here keeps its value, so the next step continues from the same
        // junction and later mistakes are still found.
        foreach (var step in steps)
            report.Attempt(() => here = CompileStep(step, here));
        return here;
    }

    private Junction CompileStep(Entry step, Junction here)
    {
        var head = step.Head;
        switch (head.Key)
        {
            case "choose" when head.Items.Count > 0:
                return Fork(here, [.. head.Items.Select(answer => (messages.ReadAnswer(answer), answer.ItemsOf("then")))]);
            case "choose":
                throw head.Refusal("A choice needs at least one answer.");
            case "if":
                return Fork(here, conditions.ReadIf(step));
            case "switch":
                return Fork(here, conditions.ReadSwitch(step));
            case "label":
                // A label adds no node. It names the current junction, so a goto arrives at
                // whatever step comes next.
                labels.Declare(head, here);
                return here;
            case "goto":
                jumps.Add((here, head));
                // Nothing leads to this new junction, so steps after a goto are reached only
                // through a label.
                return new Junction();
            case "end":
                // Only "day" adds a node. After "chapter" the junction stays empty, which leaves
                // the node before it without children.
                if (head.OneOf("chapter", "day") == "day")
                    Append(chapter.Add(NodeKind.EndOfDay, step.Place).With("episode", chapter.Day), step, here);
                return new Junction();
            default:
                // Messages go first; actions are tried only when no message case fits.
                var node = messages.Read(step) ?? actions.Read(step)
                    ?? throw head.Refusal($"'{head.Key}' is neither a step nor a partner.");
                return Append(node, step, here);
        }
    }

    private Junction Append(StoryNode node, Entry step, Junction here)
    {
        here.Nodes = [node.With("delay", step.Find("delay")?.Number)];
        return ExitOf(node);
    }

    private Junction Fork(Junction here, IReadOnlyList<(StoryNode First, IReadOnlyList<Entry> Steps)> branches)
    {
        here.Nodes = [.. branches.Select(branch => branch.First)];
        var joined = new Junction();
        // With answers A and B followed by step C, both exits lead to joined, and joined to C. A
        // branch that ends in a goto returns a fresh junction, so setting Next here doesn't
        // overwrite the jump.
        foreach (var (first, steps) in branches)
            CompileSteps(steps, ExitOf(first)).Next = joined;
        return joined;
    }

    private Junction ExitOf(StoryNode node) => exits[node] = new Junction();

    private void Connect()
    {
        // Jumps must be set before any exit is followed, since Follow reads Next. It gives null
        // when gotos circle without meeting a step.
        foreach (var (from, label) in jumps)
            report.Attempt(() => from.Next = labels.Resolve(label));
        foreach (var (node, exit) in exits)
            node.Children.AddRange(exit.Follow() ?? throw new SourceException(node.Place, GraphCheck.EndlessLoop));
    }
}
