using System.Diagnostics.CodeAnalysis;

namespace Kessor.Classes.Static;

public static class GenerelHelper
{
    /// <summary>Drops every double quote and line break, then the white space at both ends.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? RemoveQuotesAndNewlines(string? input) => input?.Replace("\"", "").Replace("\r", "").Replace("\n", "").Trim();

    public static void ClearAllChildren(SceneObject? parent) => parent?.DestroyChildren();
}
