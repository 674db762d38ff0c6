namespace Kessor.Engine;

/// <summary>What is fixed for as long as a browser runs.</summary>
/// <param name="ScratchFolder">Where the browser may keep files.</param>
/// <param name="Scale">Screen pixels per CSS pixel.</param>
/// <param name="Language">The language code that pages are told the reader prefers.</param>
public sealed record BrowserOptions(string ScratchFolder, float Scale, string Language);
