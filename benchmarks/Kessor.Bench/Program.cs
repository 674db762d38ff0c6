using Kessor.Bench;

return args switch
{
    [StoryOpening.Command, var dataFolder] => StoryOpening.OpenInThisProcess(dataFolder),
    [ScreenChanges.Command] => ScreenChanges.TourInThisProcess(),
    _ => SpeedTable.Print(args),
};
