using Kessor.Bench;

return args switch
{
    _ => SpeedTable.Print(args),
};
