/*
 * Makes in parallel the files whose paths contain any of the arguments, or the whole list when
 * there are none; returns 2, making nothing, if the working folder is wrong or no path matches.
 */
using Kessor.Studio;

if (!File.Exists("Kessor.slnx"))
{
    Console.Error.WriteLine("Run the studio from the root of the repository, or through scripts/make-media.");
    return 2;
}

var wanted = GameAssets.All.Concat(ShooterSounds.All).Concat(StoryMedia.All)
    .Where(work => args.Length == 0 || args.Any(work.Path.Contains))
    .ToList();
if (wanted.Count == 0)
{
    Console.Error.WriteLine($"No picture, clip or sound has {string.Join(" or ", args)} in its path.");
    return 2;
}

Parallel.ForEach(wanted, work =>
{
    Directory.CreateDirectory(Path.GetDirectoryName(work.Path)!);
    work.Make();
    Console.WriteLine($"{new FileInfo(work.Path).Length / 1024,5} KB  {work.Path}");
});
return 0;
