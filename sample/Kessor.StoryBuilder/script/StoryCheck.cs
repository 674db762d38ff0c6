/*
 * Checks the story as a whole, because the values of a variable and the last day depend on all its
 * chapters. It first compares switches without an else with the values their variables can take,
 * then looks at the nodes where chapters stop: the last chapter has to open the end screen, and an
 * earlier one must not.
 */
namespace Kessor.StoryBuilder;

/// <summary>The checks that need all chapters read.</summary>
internal static class StoryCheck
{
    public static void Run(Manuscript story, Place storyFolder, Report report)
    {
        if (story.Chapters.Count == 0) report.Refuse(storyFolder, "There is no chapter: add a file such as 10-beginning.yaml.");

        foreach (var (place, variable, cases) in story.ClosedSwitches)
        {
            // The start value always counts: a chapter code may skip the steps that replace it.
            var uncovered = variable.Assigned.Prepend(variable.Start).Except(cases, StringComparer.OrdinalIgnoreCase);
            // With the start value 0, assignments of 1 and 2 and cases for 0 and 1, the value 2 is
            // reported. Only the first uncovered value is named.
            if (variable.IsOpenEnded)
                report.Refuse(place, $"Dead end: '{variable.Name}' can hold anything, so this switch needs an else.");
            else if (uncovered.FirstOrDefault() is { } value)
                report.Refuse(place, $"Dead end: no case matches when '{variable.Name}' is '{value}'.");
        }

        foreach (var chapter in story.Chapters)
        {
            var isLast = chapter == story.Chapters[^1];
            foreach (var leaf in chapter.Nodes.Where(node => node.Children.Count == 0))
            {
                // An end of day before the last day opens no end screen, so it may close any
                // chapter but the final one.
                var opensEndScreen = leaf.Kind == NodeKind.EndOfDay && chapter.Day == story.LastDay;
                if (isLast && !opensEndScreen)
                    report.Refuse(leaf.Place, "Dead end: the story stops here without 'end: day', which opens the end screen.");
                else if (opensEndScreen && !isLast)
                    report.Refuse(leaf.Place, "Ending the last day opens the end screen, so nothing reaches the chapters after this.");
            }
        }
    }
}
