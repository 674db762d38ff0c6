/*
 * Picks the mode from the arguments and returns its exit code; unmatched arguments reach
 * SpeedTable as group names.
 */
using Kessor.Bench;

return args switch
{
    [StoryOpening.Command, var dataFolder] => StoryOpening.OpenInThisProcess(dataFolder),
    [ScreenChanges.Command] => ScreenChanges.TourInThisProcess(),
    [TrialsCommand.Name, .. var options] => TrialsCommand.Run(options),
    _ => SpeedTable.Print(args),
};
