namespace Kessor.StoryBuilder;

/// <summary>
/// The steps that branch on a variable. Among sibling conditions the game takes the last that holds,
/// so the branches come out in reverse, "else" first.
/// </summary>
internal sealed class ConditionSteps(Manuscript story, Chapter chapter)
{
    public IReadOnlyList<(StoryNode, IReadOnlyList<Entry>)> ReadIf(Entry step)
    {
        var (variable, comparison, value) = story.Variables.ReadExpression(step.Head, "=", "!=", ">", "<");
        return [(Otherwise(step.Place), step.ItemsOf("else")), (Test(step.Place, variable, comparison, value), step["then"].Items)];
    }

    public IReadOnlyList<(StoryNode, IReadOnlyList<Entry>)> ReadSwitch(Entry step)
    {
        var variable = story.Variables.Resolve(step.Head);
        var cases = step["cases"].Fields.Reverse().ToList();
        List<(StoryNode, IReadOnlyList<Entry>)> branches = [];

        if (step.Find("else") is { } otherwise)
            branches.Add((Otherwise(otherwise.Place), otherwise.Items));
        else
            story.ClosedSwitches.Add((step.Place, variable, [.. cases.Select(branch => branch.Key)]));

        branches.AddRange(cases.Select(branch => (Test(branch.Place, variable, "=", branch.Key), branch.Items)));
        return branches;
    }

    private StoryNode Otherwise(Place place) => Test(place, story.Variables.Always, "=", story.Variables.Always.Start);

    // The game puts the operand on the left: its ">" holds when the operand is greater than the variable.
    private StoryNode Test(Place place, Variable variable, string comparison, string operand) => chapter.Add(NodeKind.Condition, place)
        .With("Variable-data", variable.Id)
        .With("Variable-option", comparison switch { ">" => "<", "<" => ">", _ => comparison })
        .With("Variable-val", operand);
}
