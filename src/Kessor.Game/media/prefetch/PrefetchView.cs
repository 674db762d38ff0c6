namespace Kessor.Multimedia;

/// <summary>The parts of a screen that show the prefetch.</summary>
/// <param name="failureNote">Shown with the completion panel when a file failed.</param>
public sealed record PrefetchView(
    SceneObject progressObject,
    ProgressBar progressSlider,
    Label downloadedFilesText,
    Label totalFilesText,
    Label percentDoneText,
    SceneObject completionObject,
    SceneObject failureNote,
    Label debugOutputObject);
