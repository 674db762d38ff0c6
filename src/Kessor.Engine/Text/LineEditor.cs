using System.Globalization;

namespace Kessor.Engine;

/// <summary>One line of text with a caret and a selection. The caret never stands inside an emoji or a combined letter.</summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>In UTF-16 units.</summary>
    public int MaxLength { get; set; } = 1000;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        SelectAll();
        Insert(text);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        MoveTo(Caret == 0 ? 0 : Text.LastIndexOf(' ', Caret - 1) + 1, extend: false);
        MoveTo(Text.IndexOf(' ', Caret) is >= 0 and var space ? space : Text.Length, extend: true);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = Boundaries(Text).Last(boundary => boundary <= Math.Max(0, index));
        Anchor = extend ? Anchor : Caret;
    }

    /// <summary>Moves by one character or word; a plain move out of a selection stops at its edge.</summary>
    public void Move(bool forward, bool byWord, bool extend)
    {
        if (!extend && Caret != Anchor)
        {
            MoveTo(forward ? SelectionEnd : SelectionStart, extend: false);
            return;
        }

        var stops = Boundaries(Text).Where(at => !byWord || at == 0 || at == Text.Length || (Text[at - 1] == ' ' && Text[at] != ' '));
        MoveTo(forward ? stops.FirstOrDefault(at => at > Caret, Caret) : stops.LastOrDefault(at => at < Caret, Caret), extend);
    }

    /// <summary>Deletes the selection, or else the character or word next to the caret.</summary>
    public void Delete(bool forward, bool byWord)
    {
        if (Caret == Anchor)
            Move(forward, byWord, extend: true);
        Insert("");
    }

    /// <summary>Replaces the selection with as many whole characters as fit; line breaks become spaces.</summary>
    public void Insert(string typed)
    {
        typed = string.Concat(typed.ReplaceLineEndings(" ").Where(static it => !char.IsControl(it)).Take(MaxLength + 32));
        var room = Math.Max(0, MaxLength - (Text.Length - Selection.Length));
        typed = typed[..Boundaries(typed).Last(boundary => boundary <= room)];
        var start = SelectionStart;
        Text = Text[..start] + typed + Text[SelectionEnd..];
        Caret = Anchor = start + typed.Length;
    }

    private static IEnumerable<int> Boundaries(string text) => StringInfo.ParseCombiningCharacters(text).Append(text.Length);
}
