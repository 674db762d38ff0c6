namespace Kessor.Screens;

/// <summary>A page of the theme shop.</summary>
/// <param name="displayName">The German key of the theme's name.</param>
public sealed record ThemeSlide(string themeKey, string displayName);
