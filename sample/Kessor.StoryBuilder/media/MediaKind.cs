namespace Kessor.StoryBuilder;

/// <summary>What a media file holds, which decides the folder it lies in and the forms that the game plays.</summary>
internal enum MediaKind
{
    Picture,
    Sound,
    Clip,
}
