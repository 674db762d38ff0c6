namespace Kessor.Multimedia;

/// <summary>Each kind has a folder of its own on the asset server.</summary>
public enum MediaKind
{
    Image,
    Audio,
    Video,
}
