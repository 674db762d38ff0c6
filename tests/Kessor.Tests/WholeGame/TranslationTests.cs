/*
 * Searches the game's source for literal text keys and looks each one up in the text table of a
 * launched game. It then compares the placeholders of every row across the three languages.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kessor.Tests;

public sealed partial class TranslationTests
{
    /// <summary>
    /// A key is the first argument of the calls in the first half and the second argument in the
    /// other half. A match fills just one of the two groups, so joining them yields the key.
    /// </summary>
    [GeneratedRegex("""(?:Translate|LocalizedText\.Format|new (?:LocalizedLabel|PillButton|Header|TextField))\(\s*"((?:[^"\\]|\\.)+)"|new (?:MenuRow|EmptyState)\([\w.]+,\s*"((?:[^"\\]|\\.)+)"(?=[,)])""")]
    private static partial Regex Key { get; }

    /// <summary>The playthroughs proofread what they get to see; this also finds the texts of errors and rare dialogs.</summary>
    [Fact]
    public void Every_key_in_the_code_has_a_row_in_English_and_Portuguese_with_the_same_placeholders()
    {
        using var phone = new Installation();
        phone.LaunchToHome();
        var keys = Directory.GetFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Key.Matches(File.ReadAllText(file)))
            .Select(match => Regex.Unescape(match.Groups[1].Value + match.Groups[2].Value))
            .ToHashSet();

        // Guards against a pattern or folder that finds nothing, which would let the next check
        // pass on an empty set.
        Assert.Contains("Antwort wählen", keys);
        // Keys with fewer than two letters, such as "{0}:", need no translation.
        Assert.Equal([], keys.Where(key => key.Count(char.IsLetter) > 1 && LocalizedText.FindEntry(key) is null).Order());
        Assert.All(RepositoryManager.Instance.textRepo.GetAll(), row =>
        {
            Assert.Equal(Holes(row.value_de), Holes(row.value_en));
            Assert.Equal(Holes(row.value_de), Holes(row.value_pt));
            Assert.False(string.IsNullOrWhiteSpace(row.value_en) || string.IsNullOrWhiteSpace(row.value_pt));
        });

        // Looks for the indexes 0 to 3. "{0:N1}" counts as 0, and order or repetition makes no
        // difference.
        static IEnumerable<int> Holes(string? text) => Enumerable.Range(0, 4).Where(index => text?.Contains($"{{{index}") == true);
    }

    private static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "../../../src");
}
